/*
 * Checks that on-screen prompts and captions name the right control and fit. BoundText.Format is
 * tested alone with default bindings; the other tests load the gameplay scene through
 * GamePlaySceneTests.Load and read its text objects. A prompt depends on two pieces of input
 * state, the last device used and the current bindings, and the middle test changes each in turn.
 */
using Airside.Engine;
using Airside.Game.Scenes.UiKit;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Menus;

public sealed class PromptTests
{
    /// <summary>
    /// A control with no pad button falls back to its key even on a pad, as PhotoMode shows with P.
    /// An unknown name or an unclosed brace is left as written.
    /// </summary>
    [Theory]
    [InlineData("Drive with {Drive}, brake with {Brake}.", false, "Drive with W, brake with S.")]
    [InlineData("Drive with {Drive}, brake with {Brake}.", true, "Drive with RT, brake with LT.")]
    [InlineData("Look round with {LookAround}", false, "Look round with RMB")]
    [InlineData("{PhotoMode} has no pad button", true, "P has no pad button")]
    [InlineData("{Nothing} and { stray", false, "{Nothing} and { stray")]
    public void Bound_text_names_the_controls_of_the_device_in_use(string template, bool pad, string expected) =>
        Assert.Equal(expected, BoundText.Format(template, new InputBindings(), pad ? InputDevice.Pad : InputDevice.KeyboardMouse));

    [Fact]
    public void Prompts_follow_the_last_device_and_a_rebind()
    {
        var (test, _) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        test.Frame();
        var prompt = test.World.Find("SeatBelt")!.Transform.Find("Prompt")!.GameObject;
        var key = prompt.Transform.Find("Key")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("B", key.Value);
        Assert.True(key.Enabled);

        test.Tap(InputBinding.Of(PadButton.DpadUp));
        Assert.Equal("X", key.Value);
        Assert.Equal(InputDevice.Pad, test.World.Input.LastDevice);

        test.World.Input.Bindings.Rebind(InputAction.Belt, BindingSlot.Primary, InputBinding.Of(Key.J));
        // K is not the new belt key; tapping it makes the keyboard the last device again, so the
        // prompt turns from X to J before the belt is used.
        test.TapKey(Key.K);
        Assert.Equal("J", key.Value);
        test.TapKey(Key.J);
        Assert.False(test.IsVisible("SeatBelt"));

        // Under the pause panel the pause button's key is not shown: it would not press that button.
        var pausePrompt = test.World.Find("Pause")!.Transform.Find("Prompt")!.GetComponent<Image>()!;
        Assert.True(pausePrompt.Enabled);
        test.TapKey(Key.Escape);
        test.Frame();
        Assert.False(pausePrompt.Enabled);
    }

    [Fact]
    public void Every_hud_caption_is_at_least_body_size_and_no_wider_than_its_control()
    {
        var (test, _) = GamePlaySceneTests.Load(1);
        var measure = test.World.UI.TextMeasurer;
        var checkedAny = 0;
        foreach (var o in test.World.AllObjects)
        {
            if (o.Name != "Caption" || o.Transform.Parent is not { } parent
                || parent.GameObject.GetComponent<Airside.Game.Gameplay.OnScreenControl>() == null) continue;
            var control = parent.GameObject.GetComponent<UIRect>()!;
            // Inactive captions are included, so ones hidden at the start are measured too.
            foreach (var text in o.GetComponentsInChildren<Text>(includeInactive: true))
            {
                Assert.True(text.FontSize >= UiFonts.Body, $"{parent.GameObject.Name}: caption at {text.FontSize}");
                var width = measure.Measure(text.Value, text.FontSize, text.Bold).X;
                // Width is limited only on controls that are buttons; the minimum font size holds
                // for all captions.
                if (parent.GameObject.GetComponent<Button>() != null)
                    Assert.True(width <= control.Size.X, $"{parent.GameObject.Name}: \"{text.Value}\" is {width:0} wide on a {control.Size.X:0} button");
                checkedAny++;
            }
        }
        // Guards against a pass with nothing checked: at least 16 texts must have been measured.
        Assert.True(checkedAny > 15, $"only {checkedAny} captions found");
    }
}
