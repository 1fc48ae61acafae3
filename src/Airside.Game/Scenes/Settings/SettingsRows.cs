/*
 * Builds the rows of a settings page and ties each control to the current PlayerPreferences.
 * Toggle, Choice and Slide all start with Row, which places the line and its caption, and then add
 * their control at the right. A press writes the preference through the caller's function and then
 * calls the screen's Changed. What a control shows comes from a refresher it adds to the screen,
 * so a new kind of row must register one as well.
 */
using System.Globalization;
using System.Numerics;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.Settings;

/// <summary>
/// The settings screen's row kinds, each a caption on the left and its control on the right: a switch, a
/// choice stepped with arrows, and a slider with minus and plus steps for keys and pads. Every control
/// registers how it reads its value back, so the screen shows the truth after any change.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 50f;
    /// <summary>
    /// Leaves a gap of 6 between rows that are 50 high.
    /// </summary>
    public const float RowStep = 56f;
    public const float FullWidth = 920f;
    public const float HalfWidth = 440f;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly SettingsScreen _screen;
    private readonly Transform _page;

    public SettingsRows(SettingsScreen screen, Transform page)
    {
        _screen = screen;
        _page = page;
    }

    /// <summary>
    /// Looked up on each use, so handlers and refreshers follow Current even if it is replaced
    /// after the rows are built.
    /// </summary>
    private static PlayerPreferences P => PlayerPreferences.Current;

    /// <summary>An on/off switch; <paramref name="column"/> 1 puts a half-width row on the right.</summary>
    public Button Toggle(string name, string caption, int row, Func<PlayerPreferences, bool> get,
        Action<PlayerPreferences, bool> set, int column = 0, bool half = false)
    {
        var line = Row(name, caption, row, column, half);
        var button = UiFactory.Button(line, name, "ON", ButtonStyle.Quiet, Right, new Vector2(130, 44));
        var face = button.GetComponent<Image>()!;
        var label = button.Transform.Find("Label")!.GetComponent<Text>()!;
        // Flips the stored value, not the caption on the button, so the two can't drift apart. The
        // caption and colour are then left to the refresher below.
        button.AddClick(() => { set(P, !get(P)); _screen.Changed(); });
        _screen.refreshers.Add(() =>
        {
            var on = get(P);
            label.Value = on ? "ON" : "OFF";
            face.Color = on ? UiPalette.Success : UiPalette.PanelLight;
        });
        return button;
    }

    /// <summary>A value stepped back and forth with arrow buttons.</summary>
    public void Choice(string name, string caption, int row, Func<PlayerPreferences, string> show,
        Action<PlayerPreferences, int> step)
    {
        var line = Row(name, caption, row, 0, false);
        var box = UiFactory.Panel(line, name + "Value", Right, new Vector2(300, 44), new Vector2(-58, 0), UiPalette.Night);
        box.Shadow = false;
        var value = UiFactory.Label(box.Transform, "Text", "", UiFonts.Body, Centre, new Vector2(284, 40), bold: true);
        // Offsets count from the line's right end: Next takes the last 44, the value box spans
        // -358 to -58, and Prev ends at -370, just clear of it.
        Arrow(line, name + "Prev", UiSprites.Previous, -370, () => step(P, -1));
        Arrow(line, name + "Next", UiSprites.Next, 0, () => step(P, 1));
        _screen.refreshers.Add(() => value.Value = show(P));
    }

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/>, with steps of <paramref name="step"/>.</summary>
    public Slider Slide(string name, string caption, int row, float min, float max, float step,
        Func<PlayerPreferences, float> get, Action<PlayerPreferences, float> set, Func<float, string> show)
    {
        var line = Row(name, caption, row, 0, false);
        var track = UiFactory.Group(line, name, Right, new Vector2(236, 20), new Vector2(-184, 0));
        var back = track.AddComponent<Image>();
        back.Sprite = UiSprites.Panel;
        back.Color = UiPalette.Night;
        back.CornerRadius = 10;
        var fill = UiFactory.Icon(track.Transform, "Fill", UiSprites.Panel, Centre, Vector2.Zero, color: UiPalette.Accent);
        fill.CornerRadius = 10;
        var knob = UiFactory.Icon(track.Transform, "Knob", UiSprites.Panel, Centre, new Vector2(28, 36), color: UiPalette.Text);
        knob.CornerRadius = 8;
        // The range is set before any value reaches the slider; its value is first filled in by
        // the refresher.
        var slider = track.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill.GetComponent<UIRect>()!.Stretch();
        slider.HandleRect = knob.GetComponent<UIRect>();
        slider.TargetGraphic = back;
        var value = UiFactory.Label(line, name + "Text", "", UiFonts.Body, Right, new Vector2(90, 40), Vector2.Zero,
            align: TextAlign.Right, bold: true);
        // The text is read back through get after the write, so it shows what the preference
        // holds, not what the slider sent. It is updated here because this handler doesn't call
        // Changed.
        slider.AddChange(v => { set(P, v); value.Value = show(get(P)); });
        // The step starts from the stored preference and goes through slider.Value, leaving the
        // write to the change handler above. No limit is applied here: minus at 0 asks for -0.1,
        // and the range is left to the slider.
        Arrow(line, name + "Down", UiSprites.Icon("minus"), -440, () => slider.Value = Snap(get(P) - step, step));
        Arrow(line, name + "Up", UiSprites.Icon("plus"), -100, () => slider.Value = Snap(get(P) + step, step));
        _screen.refreshers.Add(() =>
        {
            // Setting the slider silently keeps a refresh from running the change handler and
            // writing the preference again.
            slider.SetWithoutNotify(get(P));
            value.Value = show(get(P));
        });
        return slider;
    }

    /// <summary>
    /// Rounds to whole percent, so float residue never shows: 0.7 gives "70 %" and 1.25 gives "125
    /// %".
    /// </summary>
    public static string Percent(float v) => MathF.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + " %";

    // Steps land on round values, so ten presses of minus always reach exactly zero.
    private static float Snap(float v, float step) => MathF.Round(v / step) * step;

    private void Arrow(Transform line, string name, Sprite icon, float x, Action click)
    {
        var b = UiFactory.IconButton(line, name, icon, ButtonStyle.Quiet, Right, 44, new Vector2(x, 0));
        // The change comes before Changed, so that whatever refreshes in response reads the new
        // value.
        b.AddClick(() => { click(); _screen.Changed(); });
    }

    private Transform Row(string name, string caption, int row, int column, bool half)
    {
        var width = half ? HalfWidth : FullWidth;
        // Column 1 starts at 920 - 440 = 480, leaving 40 between two half rows. A full-width row
        // belongs in column 0, as it would run past the page from there.
        var x = column * (FullWidth - HalfWidth);
        var line = UiFactory.Group(_page, name + "Row", TopLeft, new Vector2(width, RowHeight), new Vector2(x, row * RowStep));
        // The caption's width stops it short of the controls: in a full row it ends at 412, and a
        // slider's minus button starts at 436.
        UiFactory.Label(line.Transform, "Caption", caption, UiFonts.Body, Left, new Vector2(half ? 280 : 400, 40),
            new Vector2(12, 0), align: TextAlign.Left, bold: true);
        return line.Transform;
    }
}
