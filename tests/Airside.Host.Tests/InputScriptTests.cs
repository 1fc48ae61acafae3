/*
 * Follows input scripts from text to effect. InputScript.Parse turns lines into commands, Problems
 * describes the bad ones, and ScriptRunner plays them on an OverlayWorld. A bad line does not
 * throw: it becomes a command with the Invalid verb, which ends up in the runner's Failure if it
 * is reached. The runner works through the overlay that the world polls for input, so each frame
 * calls Update first and Step second, both in OverlayWorld.Play and in the loops written out here.
 */
using Airside.Engine;
using Airside.Input;
using Airside.Showcase;

namespace Airside.Host.Tests;

public class InputScriptTests
{
    /// <summary>
    /// Verbs and key names ignore case, and tabs separate words as spaces do. A wait of 600 is the
    /// longest shown to pass and 601 is refused. NaN and Infinity need refusing on purpose, because
    /// float parsing can accept them. Likewise "pad 3" must not slip through as the number behind
    /// an enum value.
    /// </summary>
    [Theory]
    [InlineData("wait 3.5", ScriptVerb.Wait)]
    [InlineData("click 640 360", ScriptVerb.Click)]
    [InlineData("drag 10 20 300 20", ScriptVerb.Drag)]
    [InlineData("drag 10 20 300 20 1.5", ScriptVerb.Drag)]
    [InlineData("press Accept", ScriptVerb.Press)]
    [InlineData("key escape", ScriptVerb.Key)]
    [InlineData("KEY 1", ScriptVerb.Key)]
    [InlineData("hold W 2.0", ScriptVerb.Hold)]
    [InlineData("screenshot out.png", ScriptVerb.Screenshot)]
    [InlineData("quit   # done", ScriptVerb.Quit)]
    [InlineData("jump 3", ScriptVerb.Invalid)]
    [InlineData("wait soon", ScriptVerb.Invalid)]
    [InlineData("wait -1", ScriptVerb.Invalid)]
    [InlineData("click 640", ScriptVerb.Invalid)]
    [InlineData("key Hyper", ScriptVerb.Invalid)]
    [InlineData("hold W", ScriptVerb.Invalid)]
    [InlineData("pad start", ScriptVerb.Pad)]
    [InlineData("pad Turbo", ScriptVerb.Invalid)]
    [InlineData("pad 3", ScriptVerb.Invalid)]
    [InlineData("wait\t2", ScriptVerb.Wait)]
    [InlineData("\thold \t W\t 0.5 ", ScriptVerb.Hold)]
    [InlineData("drag\t10 20\t300 20", ScriptVerb.Drag)]
    [InlineData("wait 600", ScriptVerb.Wait)]
    [InlineData("wait 601", ScriptVerb.Invalid)]
    [InlineData("wait 1e30", ScriptVerb.Invalid)]
    [InlineData("wait Infinity", ScriptVerb.Invalid)]
    [InlineData("wait NaN", ScriptVerb.Invalid)]
    [InlineData("hold W 1e9", ScriptVerb.Invalid)]
    [InlineData("drag 10 20 300 20 1e9", ScriptVerb.Invalid)]
    public void Reads_each_line(string line, ScriptVerb verb) =>
        Assert.Equal(verb, Assert.Single(InputScript.Parse(line)).Verb);

    [Fact]
    public void Every_bad_line_is_found_before_the_script_runs_and_named()
    {
        var problems = InputScript.Problems(InputScript.Parse("wait 1\njump\nquit\r\nwait 1e30\rpress\tPaint   plane"));
        Assert.Collection(problems,
            p => Assert.Contains("line 2 ('jump')", p),
            p => Assert.Contains("line 4 ('wait 1e30'): '1e30' is not a time", p));
        // A run of spaces inside the argument shrinks to one, so a label matches however it was
        // spaced in the script.
        Assert.Equal("Paint plane", InputScript.Parse("press\tPaint   plane")[0].Argument);
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment")]
    [InlineData("wait 0.2")]
    [InlineData("key space")]
    [InlineData("hold W 0.3\nscreenshot last.png")]
    public void A_script_without_quit_ends_after_its_last_line(string script)
    {
        // 120 frames are two seconds, far more than the longest script here needs. The empty and
        // comment-only scripts have no command to run and must still ask to quit.
        var w = new OverlayWorld();
        var runner = w.Play(script, maxFrames: 120);
        Assert.True(runner.Finished && w.QuitAsked);
        Assert.Null(runner.Failure);
    }

    [Fact]
    public void An_unknown_line_stops_the_script_there_and_names_the_line()
    {
        var w = new OverlayWorld();
        var runner = w.Play("""
            # comment and blank lines are skipped

            screenshot a.png
            teleport 5 5
            screenshot b.png
            """);
        Assert.Equal(["a.png"], w.Screenshots);
        Assert.Contains("line 4", runner.Failure);
        Assert.Contains("teleport 5 5", runner.Failure);
    }

    [Fact]
    public void Pressing_a_label_with_no_visible_button_fails_and_lists_what_is_there()
    {
        var w = new OverlayWorld();
        w.World.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        w.World.Scenes.LoadImmediately(ShowcaseScene.Name);
        w.World.Step(1f / 60f);
        // The button is still in the scene, but one that cannot be used must not be offered, so
        // the failure lists none.
        w.World.Find("Paint")!.GetComponent<Button>()!.Interactable = false;

        var runner = w.Play("press paint plane\nquit");

        Assert.Contains("'paint plane'", runner.Failure);
        Assert.Contains("visible buttons: none", runner.Failure);
        // The failed press ends the script, so the quit line after it is not reached.
        Assert.False(w.QuitAsked);
    }

    [Fact]
    public void A_button_under_a_panel_cannot_be_pressed()
    {
        var w = new OverlayWorld();
        w.World.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        w.World.Scenes.LoadImmediately(ShowcaseScene.Name);
        var cover = w.World.CreateObject("Cover");
        cover.AddComponent<UIRect>().Stretch();
        // The cover's canvas is sorted above the showcase and its sheet fills the screen, so a
        // real click would land on the sheet. The press has to fail in the same way.
        cover.AddComponent<Canvas>().SortOrder = 5;
        var sheet = cover.CreateChild("Sheet");
        sheet.AddComponent<UIRect>().Stretch();
        sheet.AddComponent<Image>();
        w.World.Step(1f / 60f);

        var runner = w.Play("press Paint plane");

        Assert.Contains("covered", runner.Failure);
    }

    [Fact]
    public void Keys_tap_for_one_frame_and_holds_last_their_time()
    {
        var w = new OverlayWorld();
        var downFrames = 0;
        var taps = 0;
        var runner = new ScriptRunner(InputScript.Parse("key space\nhold D 0.5\nquit"), w.Overlay, w);
        for (var i = 0; i < 120 && !runner.Finished; i++)
        {
            runner.Update(1f / 60f);
            w.World.Step(1f / 60f);
            if (w.World.Input.GetKeyDown(Key.Space)) taps++;
            if (w.World.Input.GetKey(Key.D)) downFrames++;
        }
        Assert.Equal(1, taps);
        // Half a second at 60 frames a second is 30 frames. The range leaves room for rounding in
        // the summed frame times and for a frame at either end.
        Assert.InRange(downFrames, 29, 32);
        Assert.True(w.QuitAsked);
    }

    [Fact]
    public void A_screenshot_shows_the_screen_before_the_next_line_acts()
    {
        var w = new OverlayWorld();
        var runner = new ScriptRunner(InputScript.Parse("screenshot a.png\nkey space\nquit"), w.Overlay, w);
        // Stays null if no screenshot is asked for, and Assert.False fails on null as well as on
        // true.
        bool? downInShot = null;
        for (var i = 0; i < 10 && !runner.Finished; i++)
        {
            var shots = w.Screenshots.Count;
            runner.Update(1f / 60f);
            w.World.Step(1f / 60f);
            // Reads the key after the very frame that asked for the screenshot. If the key line
            // had acted in the same Update, Space would be down here.
            if (w.Screenshots.Count > shots) downInShot = w.World.Input.GetKey(Key.Space);
        }
        Assert.False(downInShot);
    }
}
