using Airside.Engine;
using Airside.Input;
using Airside.Showcase;

namespace Airside.Host.Tests;

public class InputScriptTests
{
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
    public void Reads_each_line(string line, ScriptVerb verb) =>
        Assert.Equal(verb, Assert.Single(InputScript.Parse(line)).Verb);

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
        w.World.Find("Paint")!.GetComponent<Button>()!.Interactable = false;

        var runner = w.Play("press paint plane\nquit");

        Assert.Contains("'paint plane'", runner.Failure);
        Assert.Contains("visible buttons: none", runner.Failure);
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
        Assert.InRange(downFrames, 29, 32);
        Assert.True(w.QuitAsked);
    }
}
