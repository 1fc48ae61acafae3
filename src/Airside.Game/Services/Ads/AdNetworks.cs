using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The two ad networks of a world and the executor that brings their notifications to its main loop.
/// Made on first use; a small object that survives scene loads runs the executor every frame.
/// </summary>
public sealed class AdNetworks
{
    private static readonly ConditionalWeakTable<World, AdNetworks> PerWorld = new();

    private AdNetworks(World world)
    {
        Executor = new MainLoopExecutor();
        Primary = new PrimaryAdNetwork(world, Executor);
        Secondary = new SecondaryAdNetwork(world);
        var pump = world.CreateObject("Ad networks");
        world.KeepAcrossLoads(pump);
        var p = pump.AddComponent<AdNetworkPump>();
        p.Executor = Executor;
        p.Networks = this;
        // Recorded and replayed runs must see the same ads at the same moments; a world nothing draws runs far
        // faster than real time, where a worker's real-time delay would answer minutes of play late.
        if (LaunchOptions.Deterministic || world.Headless)
        {
            Primary.Completions.OnGameClock = true;
            Secondary.Completions.OnGameClock = true;
        }
    }

    public MainLoopExecutor Executor { get; }
    public PrimaryAdNetwork Primary { get; }
    public SecondaryAdNetwork Secondary { get; }

    public static AdNetworks For(World world) => PerWorld.GetValue(world, w => new AdNetworks(w));

    /// <summary>Holds every start and load of both networks until the test releases them.</summary>
    public void HoldCompletions(bool hold)
    {
        Primary.Completions.Hold = hold;
        Secondary.Completions.Hold = hold;
    }

    /// <summary>Sets how long both networks take to answer, in real seconds.</summary>
    public void SetDelay(float seconds)
    {
        Primary.Completions.DelaySeconds = seconds;
        Secondary.Completions.DelaySeconds = seconds;
    }

    public void ReleaseHeld()
    {
        Primary.Completions.ReleaseHeld();
        Secondary.Completions.ReleaseHeld();
    }

    internal void Advance(float unscaledSeconds)
    {
        Primary.Completions.Advance(unscaledSeconds);
        Secondary.Completions.Advance(unscaledSeconds);
    }
}
