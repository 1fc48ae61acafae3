using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes;

namespace Airside.Game.Tests.Menus;

/// <summary>A fresh run of the game from the splash, headless, with a settings store that can outlive it.</summary>
internal sealed class MenuFlow
{
    public MenuFlow(SettingsStore? settings = null, bool fromSplash = true)
    {
        GameConstants.Reset();
        OrviAdHandler.Calls.Clear();
        Analytics.Calls.Clear();
        Test = new TestWorld(settings: settings);
        GameScenes.RegisterAll(World);
        if (fromSplash) World.Scenes.LoadImmediately(0);
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public SettingsStore Settings => World.Settings;
    public string Scene => World.Scenes.ActiveScene!.Name;

    /// <summary>Another launch of the game on the same saved settings.</summary>
    public MenuFlow Relaunch() => new(Settings);

    public void Open(string scene) => World.Scenes.LoadImmediately(scene);

    public void Run(float seconds) => Test.Run(seconds);

    public void Click(string button)
    {
        var b = Find(button)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{button}'.");
        b.Click();
        Test.Frame();
    }

    public GameObject? Find(string name) => World.Find(name);

    public bool Shown(string name) => World.Find(name) != null;

    public void TapBack() => Test.TapKey(Key.Escape);
}
