/*
 * Feeds generated PlayStep lists to a whole game built by MenuFlow. Both tests end in Play, which
 * opens the starting scene, carries out each step through Do and checks the rules after it, then
 * quits and reopens the save file. CsCheck shrinks a failing list and prints it through
 * PlayStep.ToString, so that text has to match what Do really does. The chosen level and mode live
 * in static GameConstants fields, so the samples run on one thread.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Tests.Menus;
using CsCheck;

namespace Airside.Game.Tests.State;

/// <summary>
/// Random clicks, keys and pad buttons from the first screen or from inside a level, shrunk to the shortest
/// failing run: nothing throws, an ended level holds time still, progress never goes back, and what was saved
/// always loads.
/// </summary>
public sealed class RandomPlayTests : IDisposable
{
    /// <summary>
    /// Progress returns its values in this order, and the failure message uses the same index to
    /// name the key.
    /// </summary>
    private static readonly string[] ProgressKeys = ["unlockedLevels", "modeUnlocked", "privacy", "rateUs"];
    /// <summary>
    /// Each test instance owns its own temporary directory, which Dispose deletes with the save
    /// files in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("airside-random-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // A fixed seed keeps the suite repeatable; CsCheck_Seed and CsCheck_Iter in the environment explore further,
    // e.g. CsCheck_Iter=2000 dotnet test --filter RandomPlay.
    private static string Seed => Environment.GetEnvironmentVariable("CsCheck_Seed") is { Length: > 0 } s ? s : "0N0XIzNsQ0O2";

    /// <summary>
    /// Only a positive whole number overrides the usual count; an unset variable, 0 or other text
    /// leaves it as it is.
    /// </summary>
    private static int Runs(int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable("CsCheck_Iter"), out var n) && n > 0 ? n : usual;

    /// <summary>
    /// Both ends of these ranges are included: kinds run from 0 to Kinds - 1, values from 0 to 255,
    /// and a list holds at least one step. A new kind needs Kinds raised as well, or it is never
    /// generated.
    /// </summary>
    private static Gen<PlayStep[]> Steps(int most) =>
        Gen.Select(Gen.Int[0, PlayStep.Kinds - 1], Gen.Int[0, 255], (k, v) => new PlayStep(k, v)).Array[1, most];

    [Fact]
    public void Random_play_through_the_menus_keeps_the_rules()
    {
        Gen.Bool.Select(Steps(40)).Sample((fromSplash, steps) => Play(steps, level: null, fromSplash: fromSplash),
            iter: Runs(30), threads: 1, seed: Seed, print: t => $"from {(t.Item1 ? "the splash" : "the main menu")}: {string.Join("; ", t.Item2)}");
    }

    [Fact]
    public void Random_play_inside_levels_keeps_the_rules()
    {
        Gen.Select(Gen.Int[1, GamePlayManager.LastLevel], Gen.Int[1, 2], Steps(30))
            .Sample((level, mode, steps) => Play(steps, level, mode), iter: Runs(25), threads: 1, seed: Seed,
                print: t => $"level {t.Item1} mode {t.Item2}: {string.Join("; ", t.Item3)}");
    }

    private void Play(PlayStep[] steps, int? level, int mode = 1, bool fromSplash = false)
    {
        // A new name for every run, shrinking runs included, so no run starts from the progress
        // another one saved.
        var path = Path.Combine(_dir, $"{Guid.NewGuid():N}.json");
        var flow = new MenuFlow(SettingsStore.Open(path, new Log()), fromSplash);
        flow.Networks.HoldCompletions(false);
        // Set before the baseline is read, so privacy must stay at 1 or more for the rest of the
        // run.
        flow.Settings.SetInt("privacy", 1);
        if (level is { } n)
        {
            // The level and mode are set before the scene is opened, so that it starts with them.
            GameConstants.activeLevel = n;
            GameConstants.activeMode = mode;
            flow.Open(GamePlayManager.SceneName);
        }
        else if (!fromSplash)
        {
            flow.Open("MainMenu");
        }
        var before = Progress(flow.Settings);
        foreach (var step in steps)
        {
            Do(flow, step);
            var now = Progress(flow.Settings);
            for (var i = 0; i < now.Length; i++)
                Assert.True(now[i] >= before[i], $"{ProgressKeys[i]} went from {before[i]} to {now[i]} at \"{step}\"");
            // The next step is compared with this one rather than with the start, so a gain that
            // is later lost also fails.
            before = now;
            // An ended level stands still until the player leaves it (the loading panel shows they have).
            if (EndPanelShown(flow.World) && !Leaving(flow.World)) Assert.Equal(0f, flow.World.Time.TimeScale);
        }
        var errors = flow.Test.Capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));

        // Quitting comes before the reopen, so the file is read as the next launch would find it.
        // The reopened store has its own log, and an empty capture means that loading reported
        // nothing.
        flow.World.NotifyQuit();
        var capture = new CaptureLogSink();
        var reopened = SettingsStore.Open(path, new Log(capture));
        Assert.Empty(capture.Lines);
        foreach (var key in flow.Settings.Keys) Assert.True(reopened.HasKey(key), $"{key} not saved");
    }

    private static int[] Progress(SettingsStore s) => [.. ProgressKeys.Select(k => s.GetInt(k))];

    /// <summary>
    /// False outside a level, where there is no GamePlayManager; a panel that is null counts as
    /// hidden.
    /// </summary>
    private static bool EndPanelShown(World world) =>
        world.FindComponent<GamePlayManager>() is { } gpm
        && (gpm.levelCompletePanel is { ActiveInHierarchy: true } || gpm.levelFailPanel is { ActiveInHierarchy: true });

    private static bool Leaving(World world) =>
        world.FindComponent<GamePlayManager>() is { loadingPanel.ActiveInHierarchy: true };

    /// <summary>
    /// Turns a step into input and lets frames pass so the game can react. Values are wrapped to
    /// fit what is there: value 200 with three visible buttons clicks index 200 % 3 = 2.
    /// </summary>
    private static void Do(MenuFlow flow, PlayStep step)
    {
        var test = flow.Test;
        switch (step.Kind)
        {
            case 0:
                var buttons = test.VisibleButtons();
                if (buttons.Count == 0) test.Frame();
                else ClickAt(flow, CentreOf(flow.World, buttons[step.Value % buttons.Count]));
                break;
            case 1:
                test.TapKey(step.Key);
                break;
            case 2:
                // The press and the release each get a frame of their own, so the game can see
                // both edges.
                test.Input.SetPadButton(step.Pad, true);
                test.Frame();
                test.Input.SetPadButton(step.Pad, false);
                test.Frame();
                break;
            case 3:
                test.Input.SetKey(step.Key, true);
                test.Frames(step.Frames);
                test.Input.SetKey(step.Key, false);
                test.Frame();
                break;
            case 4:
                test.Frames(step.Frames);
                break;
            case 6:
                // Does nothing outside a level or once an end panel is up, so a level that has
                // ended is not ended a second time.
                if (flow.World.FindComponent<GamePlayManager>() is not { } gpm || EndPanelShown(flow.World)) break;
                if (step.Value % 2 == 0) gpm.GameOver();
                else gpm.LevelComplete();
                test.Frame();
                break;
            default:
                // Kind 5 lands here. The formula is repeated in PlayStep.ToString and the two must
                // stay the same: value 100 clicks at 3700 % 1280 = 1140 and 5300 % 720 = 260.
                ClickAt(flow, new Vector2(step.Value * 37 % 1280, step.Value * 53 % 720));
                break;
        }
    }

    /// <summary>
    /// Looks the button up among the widgets the UI currently holds, and falls back to the top of
    /// the coordinate range at zero if it has none.
    /// </summary>
    private static Vector2 CentreOf(World world, Selectable s)
    {
        foreach (var w in world.UI.Widgets)
            if (w.Selectable == s) return w.Rect.Center;
        return Vector2.Zero;
    }

    private static void ClickAt(MenuFlow flow, Vector2 at)
    {
        flow.Test.Input.SetPointer(at);
        flow.Test.Input.SetPointerButton(0, true);
        flow.Test.Frame();
        flow.Test.Input.SetPointerButton(0, false);
        flow.Test.Frame();
    }
}
