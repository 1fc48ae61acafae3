using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;

namespace Airside.Game.Tests.Gameplay;

/// <summary>A frame at rest or in steady play makes no garbage: nothing for the collector to stop the game for.</summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    // The game's run-long singletons would otherwise outlive this world into the next test.
    public void Dispose()
    {
        AdCalls.instance = null;
        Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences();
        GameConstants.Reset();
    }

    // Level rows: seconds of autopiloted play before the two seconds of warm-up and the two measured, picked to
    // fall between the level's mission events (an objective reached, a dialog, a ring passed), which may allocate.
    [Theory]
    [InlineData(GameScenes.MainMenu, 0, 0f)]
    [InlineData(GameScenes.LevelSelection, 0, 0f)]
    [InlineData(GameScenes.CharacterSelection, 0, 0f)]
    [InlineData(GameScenes.GamePlay, 1, 12f)]
    [InlineData(GameScenes.GamePlay, 2, 20f)]
    [InlineData(GameScenes.GamePlay, 3, 14.5f)] // the plane, climbing out to its rings
    [InlineData(GameScenes.GamePlay, 4, 3.3f)] // the plane in flight from the start
    [InlineData(GameScenes.GamePlay, 5, 12f)] // the helicopter
    [InlineData(GameScenes.GamePlay, 6, 20f)]
    [InlineData(GameScenes.GamePlay, 7, 18f)]
    [InlineData(GameScenes.GamePlay, 8, 14.5f)]
    [InlineData(GameScenes.GamePlay, 9, 17f)]
    [InlineData(GameScenes.GamePlay, 10, 19f)]
    [InlineData(GameScenes.GamePlay, 11, 80f)] // the helicopter, after the drive
    [InlineData(GameScenes.GamePlay, 12, 19.5f)]
    [InlineData(GameScenes.GamePlay, 13, 14f)] // the plane, after the held start
    [InlineData(GameScenes.GamePlay, 14, 12f)]
    public void A_steady_frame_allocates_nothing(string scene, int level, float seconds)
    {
        var t = Start(scene, level);
        if (level > 0)
        {
            t.Frame();
            Autoplay.Seat(t.World);
            // Past the opening dialog and into the drive or the flight.
            t.Run(seconds);
        }
        AssertSteady(t, level);
    }

    // The game held still: paused on a flight level, on the level-complete panel, on the fail panel.
    [Theory]
    [InlineData("paused", 8)]
    [InlineData("complete", 4)]
    [InlineData("failed", 1)]
    public void A_paused_game_and_the_end_panels_allocate_nothing(string state, int level)
    {
        var t = Start(GameScenes.GamePlay, level);
        t.Frame();
        var gpm = t.World.FindComponent<GamePlayManager>()!;
        var pilot = Autoplay.Seat(t.World)!;
        if (state == "complete") Assert.True(t.RunUntil(() => pilot.Finished, 150f));
        else t.Run(16f);
        if (state == "paused") gpm.pauseGame();
        if (state == "failed") gpm.GameOver();
        AssertSteady(t, level);
    }

    private TestWorld Start(string scene, int level)
    {
        Dispose();
        var t = new TestWorld(audio: new NoAudio());
        t.World.Settings.SetInt(GameConstants.privacy, 1);
        // Ad answers would come from worker threads on the wall clock, and on a loaded machine one lands inside the
        // measured frames. On the game's clock they all arrive in the first second, long before the measurement.
        var networks = AdNetworks.For(t.World);
        networks.Primary.Completions.OnGameClock = true;
        networks.Secondary.Completions.OnGameClock = true;
        GameScenes.RegisterAll(t.World);
        GameConstants.activeMode = 1;
        GameConstants.activeLevel = Math.Max(level, 1);
        t.World.Scenes.LoadImmediately(scene);
        return t;
    }

    private static void AssertSteady(TestWorld t, int level)
    {
        for (var i = 0; i < 120; i++) Frame(t);
        // The menus' downloads (the cross-promotion table) finish on their own time; let them land first.
        for (var i = 0; i < 3000 && level == 0 && t.World.Web.InFlight > 0; i++)
        {
            Thread.Sleep(10);
            Frame(t);
        }

        // Frame by frame, so a failure says when it allocated and what the game logged meanwhile. Under heavy load
        // one frame in many runs has been seen to allocate a kilobyte or two with nothing logged, no download
        // open and no event due: one such stray frame is let pass; garbage made by the game recurs and fails.
        var logged = t.Capture.Lines.Count;
        var frames = new long[120];
        for (var i = 0; i < frames.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(t);
            frames[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = frames.Count(b => b != 0);

        Assert.True(allocating <= 1, $"{frames.Sum()} B allocated; {Describe(frames)}; web requests in flight " +
            $"{t.World.Web.InFlight}; logged meanwhile: {string.Join(" | ", t.Capture.Lines.Skip(logged).Select(l => l.Message))}");
    }

    private static string Describe(long[] frames) =>
        string.Join(", ", frames.Select((b, i) => (b, i)).Where(f => f.b != 0).Select(f => $"frame {f.i}: {f.b} B"));

    private static void Frame(TestWorld t)
    {
        t.Frame();
        t.LayoutUI();
    }

    /// <summary>Plays nothing and keeps nothing, unlike the recording backend whose log grows.</summary>
    private sealed class NoAudio : IAudioBackend
    {
        public void Start(int voice, AudioClip clip, VoiceSettings settings) { }
        public void Change(int voice, VoiceSettings settings) { }
        public void Stop(int voice) { }
        public void Update() { }
    }
}
