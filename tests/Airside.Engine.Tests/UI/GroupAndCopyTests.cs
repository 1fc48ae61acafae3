/*
 * Checks three features of the UI tree: how a UIGroup affects everything below it, how
 * instantiated buttons keep click handlers apart, and what counts as visible. Scenes are built in
 * code through UiKit, and TestWorld then clicks, lays out or looks up objects by name. ClickButton
 * and FindText throw when the target cannot be used, so several tests assert the exception.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.UI;

public class GroupAndCopyTests
{
    [Fact]
    public void Group_fades_its_subtree_lets_the_pointer_through_or_turns_widgets_off()
    {
        var hits = new List<string>();
        UIGroup? group = null;
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            var c = UiKit.Canvas(s).GameObject;
            // Has the same rectangle as the button "over", so only the group's settings decide
            // which of the two is hit.
            UiKit.Button(c, "under", new Vector2(100, 100), new Vector2(200, 200)).AddClick(() => hits.Add("under"));
            var overlay = c.CreateChild("overlay");
            overlay.AddComponent<UIRect>().Stretch();
            group = overlay.AddComponent<UIGroup>();
            var inner = overlay.CreateChild("inner").AddComponent<UIGroup>();
            inner.Alpha = 0.5f;
            var over = UiKit.Button(inner.GameObject, "over", new Vector2(100, 100), new Vector2(200, 200));
            over.GetComponent<Image>()!.Color = Color.Red.WithAlpha(0.8f);
            over.AddClick(() => hits.Add("over"));
        });
        group!.Alpha = 0.5f;
        t.LayoutUI();
        var drawn = t.World.UI.DrawList.Single(d => d.Graphic.GameObject.Name == "over");
        // Alpha multiplies down the tree: the colour's 0.8 times 0.5 for the inner group times 0.5
        // for the outer one gives 0.2.
        Assert.Equal(0.8f * 0.25f, drawn.Tint.A, 4);

        t.ClickButton("over");
        // The overlay is still drawn, but the pointer now falls through to the button beneath it.
        group.BlocksRaycasts = false;
        t.ClickButton("under");
        group.BlocksRaycasts = true;
        group.Interactable = false;
        Assert.Throws<InvalidOperationException>(() => t.ClickButton("over"));
        Assert.Equal(new[] { "over", "under" }, hits);
        // Turned off, it still covers what lies beneath.
        Assert.Throws<InvalidOperationException>(() => t.ClickButton("under"));
    }

    [Fact]
    public void Copies_of_a_button_template_keep_their_own_handlers()
    {
        var hits = new List<string>();
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            var c = UiKit.Canvas(s).GameObject;
            var template = UiKit.Button(c, "template", new Vector2(0, 0), new Vector2(100, 50));
            template.AddClick(() => hits.Add("shared"));
            // The copies are made from an inactive object, so each one is switched on once it is
            // set up.
            template.GameObject.SetActive(false);
            for (var i = 1; i <= 2; i++)
            {
                var copy = s.World.Instantiate(template.GameObject, c.Transform);
                copy.Name = "level" + i;
                copy.GetComponent<UIRect>()!.Position = new Vector2(200 * i, 0);
                // The handler needs its own variable. All handlers capturing i would share it and
                // report 3 after the loop ends.
                var level = i;
                copy.GetComponent<Button>()!.AddClick(() => hits.Add("level " + level));
                copy.SetActive(true);
            }
        });
        t.ClickButton("level2");
        // The handler copied from the template runs before the one added to the copy.
        Assert.Equal(new[] { "shared", "level 2" }, hits);
        // Skipping the shared handler must leave exactly one, which shows that the handler of
        // level2 did not land in the list of level1.
        Assert.Single(t.World.Find("level1")!.GetComponent<Button>()!.ClickHandlers.Skip(1));
    }

    [Fact]
    public void Visibility_follows_canvas_object_and_graphic_state()
    {
        var t = new TestWorld();
        Canvas? canvas = null;
        t.Load("ui", s =>
        {
            canvas = UiKit.Canvas(s);
            UiKit.Rect(canvas.GameObject, "score", Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<Text>().Value = "42";
            UiKit.Rect(canvas.GameObject, "banner", Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<Image>().Enabled = false;
            // An object with no graphic at all, which still counts as visible while it is active.
            s.CreateObject("truck");
        });
        Assert.True(t.IsVisible("score"));
        Assert.Equal("42", t.FindText("score").Value);
        Assert.False(t.IsVisible("banner"));
        Assert.True(t.IsVisible("truck"));
        Assert.False(t.IsVisible("nothing"));
        canvas!.Enabled = false;
        // Switching the canvas off hides its texts although neither the object nor the graphic
        // changed.
        Assert.False(t.IsVisible("score"));
        Assert.Throws<InvalidOperationException>(() => t.FindText("score"));
    }
}
