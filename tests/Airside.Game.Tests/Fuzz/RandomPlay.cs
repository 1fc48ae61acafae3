using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;
using CsCheck;

namespace Airside.Game.Tests.Fuzz;

/// <summary>One thing a restless player does: a click on whatever is on screen, a key, a pad button, a pause.</summary>
public abstract record Act
{
    public sealed record Click(int Pick) : Act;
    public sealed record Tap(Key Key) : Act;
    public sealed record Pad(PadButton Button) : Act;
    public sealed record Wait(int Frames) : Act;
    public sealed record AdsAnswer : Act;

    /// <summary>The level ends as water or a broken hitch would end it, or as the last objective does.</summary>
    public sealed record LevelEnds(bool Failed) : Act;

    private static readonly Key[] Keys =
        [Key.Escape, Key.Enter, Key.Space, Key.W, Key.S, Key.A, Key.D, Key.B, Key.E, Key.R, Key.P, Key.C, Key.F1, Key.Tab, Key.Up, Key.Down];

    public static readonly Gen<Act> Any = Gen.Frequency(
        (5, Gen.Int[0, 63].Select(i => (Act)new Click(i))),
        (3, Gen.Int[0, Keys.Length - 1].Select(i => (Act)new Tap(Keys[i]))),
        (1, Gen.Int[0, (int)PadButton.Count - 1].Select(i => (Act)new Pad((PadButton)i))),
        (2, Gen.Int[1, 240].Select(n => (Act)new Wait(n))),
        (1, Gen.Const((Act)new AdsAnswer())),
        (1, Gen.Bool.Select(f => (Act)new LevelEnds(f))));

    public static readonly Gen<Act[]> Sequence = Any.Array[1, 30];
}

/// <summary>
/// A game run driven by random acts, headless, on a settings file of its own; ads answer only when an act
/// says so, so a failing sequence replays exactly when shrunk.
/// </summary>
internal sealed class RandomPlay : IDisposable
{
    private static readonly string[] ProgressKeys = ["unlockedLevels", "unlockedLevels1", "modeUnlocked"];
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"airside-fuzz-{Guid.NewGuid():N}");
    private readonly Dictionary<string, int> _progress = new();

    public RandomPlay(string scene, int level = 1)
    {
        Directory.CreateDirectory(_dir);
        // Random clicks reach the settings screen and change the shared preferences: start from defaults and
        // put defaults back, so no later test inherits a random steering mode or text size.
        Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences();
        GameConstants.Reset();
        AdCalls.instance = null;
        LaunchOptions.Autoplay = false;
        LaunchOptions.Level = null;
        var log = new Log(Capture);
        Test = new TestWorld(settings: SettingsStore.Open(Path.Combine(_dir, "settings.json"), log));
        Test.World.Log.AddSink(Capture);
        Test.World.Application.Opener = new RecordingUrlOpener();
        Networks = AdNetworks.For(Test.World);
        Networks.HoldCompletions(true);
        Networks.Primary.InterstitialCloseDelay = 0;
        Test.World.Settings.SetInt("privacy", 1);
        GameScenes.RegisterAll(Test.World);
        GameConstants.activeMode = 1;
        GameConstants.activeLevel = level;
        Test.World.Scenes.LoadImmediately(scene);
        Test.Frames(3);
        Remember();
    }

    public TestWorld Test { get; }
    public AdNetworks Networks { get; }
    public CaptureLogSink Capture { get; } = new();
    public List<string> Trace { get; } = new();
    public World World => Test.World;

    public void Do(Act act)
    {
        switch (act)
        {
            case Act.Click c:
                var buttons = Test.ReachableButtons();
                if (buttons.Count == 0) Test.Frame();
                else
                {
                    Trace.Add($"click {buttons[c.Pick % buttons.Count].GameObject.Name} ts={World.Time.TimeScale}");
                    Test.ClickButton(buttons[c.Pick % buttons.Count].GameObject.Name);
                }
                break;
            case Act.Tap t:
                Test.TapKey(t.Key);
                break;
            case Act.Pad p:
                Test.Input.SetPadButton(p.Button, true);
                Test.Frame();
                Test.Input.SetPadButton(p.Button, false);
                Test.Frame();
                break;
            case Act.Wait w:
                Test.Frames(w.Frames);
                break;
            case Act.AdsAnswer:
                Networks.ReleaseHeld();
                Test.Frame();
                break;
            case Act.LevelEnds e:
                // A level ends once per load; the game never completes a level it has failed.
                if (World.FindComponent<GamePlayManager>() is { } gpm && !GameConstants.isLevelFail && !GameConstants.isLevelComplete)
                {
                    if (e.Failed) GameConstants.isLevelFail = true;
                    else gpm.LevelComplete();
                }
                Test.Frame();
                break;
        }
    }

    /// <summary>What must hold after every act, whatever came before it.</summary>
    public void Check(Act act)
    {
        Trace.Add($"{act} -> ts={World.Time.TimeScale} fail={Shown(World.FindComponent<GamePlayManager>()?.levelFailPanel)} complete={Shown(World.FindComponent<GamePlayManager>()?.levelCompletePanel)}");
        var thrown = Capture.Lines.FirstOrDefault(l => l.Level == LogLevel.Error && l.Message.Contains("Exception", StringComparison.Ordinal));
        if (thrown.Message != null) throw new InvalidOperationException($"after {act}: {thrown.Message}");

        var gpm = World.Scenes.ActiveScene?.Name == GamePlayManager.SceneName ? World.FindComponent<GamePlayManager>() : null;
        var final = gpm != null && (Shown(gpm.levelFailPanel) || Shown(gpm.levelCompletePanel)) && !Shown(gpm.loadingPanel);
        if (final && World.Time.TimeScale != 0f)
            throw new InvalidOperationException($"after {act}: time runs at {World.Time.TimeScale} under an end panel; {string.Join("; ", Trace)}");

        foreach (var key in ProgressKeys)
        {
            var now = World.Settings.GetInt(key);
            if (now < _progress[key]) throw new InvalidOperationException($"after {act}: \"{key}\" went down from {_progress[key]} to {now}");
        }
        Remember();
    }

    /// <summary>Whatever the run did, what it saved loads again with the same values.</summary>
    public void CheckSavedFileLoads()
    {
        // A run left idle long enough is in the demo, whose progress is scratch by design: any key ends it.
        if (Game.Attract.AttractDemo.RunningIn(World) != null)
        {
            Test.TapKey(Key.Space);
            Test.Frames(3);
        }
        Assert.True(World.Settings.Save());
        var again = SettingsStore.Open(Path.Combine(_dir, "settings.json"), new Log(new CaptureLogSink()));
        Assert.Equal(World.Settings.Keys, again.Keys);
        foreach (var key in World.Settings.Keys)
        {
            Assert.Equal(World.Settings.GetInt(key, int.MinValue), again.GetInt(key, int.MinValue));
            Assert.Equal(World.Settings.GetString(key, "-"), again.GetString(key, "-"));
        }
    }

    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    private void Remember()
    {
        foreach (var key in ProgressKeys) _progress[key] = World.Settings.GetInt(key);
    }

    public void Dispose()
    {
        Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences();
        OrviAdHandler.AdsHeld = false;
        World.Time.TimeScale = 1f;
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
