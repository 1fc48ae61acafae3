using Airside.Engine;
using Airside.Engine.Testing;

namespace Airside.Game.Tests.Services;

/// <summary>A headless world with an ad manager whose networks answer only when the test releases them.</summary>
internal sealed class AdWorld
{
    public AdWorld(bool withManager = true, Action<AdCalls>? configure = null, bool headless = false)
    {
        GameConstants.Reset();
        AdCalls.instance = null;
        Test = new TestWorld(headless: headless);
        Networks = AdNetworks.For(World);
        Networks.HoldCompletions(true);
        Test.Load("MainMenu", _ =>
        {
            if (!withManager) return;
            var obj = World.CreateObject("Ad manager");
            var m = obj.AddComponent<AdCalls>();
            configure?.Invoke(m);
        });
        Test.Frame();
        Manager = AdCalls.instance;
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public AdNetworks Networks { get; }
    public AdCalls? Manager { get; }
    public AdCalls Ads => Manager!;
    public PrimaryAdNetwork Primary => Networks.Primary;
    public SecondaryAdNetwork Secondary => Networks.Secondary;

    /// <summary>Answers everything the networks hold, then lets the main loop take the answers in.</summary>
    public void Settle(int rounds = 4)
    {
        for (var i = 0; i < rounds; i++)
        {
            Networks.ReleaseHeld();
            Test.Frame();
        }
    }

    /// <summary>Both networks started and every first ad loaded.</summary>
    public void StartNetworks()
    {
        OrviAdHandler.initializeSDK(true);
        Settle();
    }

    public bool Logged(string message) => Test.Capture.Lines.Any(l => l.Message == message);

    public int Count(string message) => Test.Capture.Lines.Count(l => l.Message == message);

    public List<FullScreenAdScreen> Screens() => World.FindComponents<FullScreenAdScreen>();
}
