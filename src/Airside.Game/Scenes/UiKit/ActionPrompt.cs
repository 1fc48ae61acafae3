using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>
/// Shows which key presses a button: a key cap with the key's name, or the pad's button glyph while a pad was
/// the last thing used. It follows the bindings, so a rebound key shows at once; with nothing bound for the
/// device in use it hides.
/// </summary>
public sealed class ActionPrompt : Behaviour
{
    public const float Height = 34f;
    private const float FontSize = 18f;

    public InputAction action;
    public Image? cap;
    public Text? caption;
    public Image? arrow;
    public UIRect? rect;
    public PromptPlace place;

    private Selectable? _owner;
    private bool _usable;
    private InputDevice _device;
    private InputBindings? _bindings;
    private int _version = -1;

    // A badge the pointer passes through: it only shows which key presses its button.
    public ActionPrompt() => LooksOnly = true;

    /// <summary>Adds a prompt for the button's first action to it; none when it has no action.</summary>
    public static ActionPrompt? Attach(Button button, PromptPlace place = PromptPlace.Beside) =>
        button.PromptAction == InputAction.None ? null : Attach(button.Transform, button.PromptAction, place);

    /// <summary>Adds a prompt to every button under the root that an action presses.</summary>
    public static void AttachAll(Transform root, PromptPlace place)
    {
        foreach (var b in root.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
            Attach(b, place);
    }

    public static ActionPrompt Attach(Transform parent, InputAction action, PromptPlace place)
    {
        var obj = parent.GameObject.CreateChild("Prompt");
        var rect = obj.AddComponent<UIRect>();
        var cap = obj.AddComponent<Image>();
        cap.Sprite = UiSprites.Panel;
        cap.RaycastTarget = false;
        cap.Shadow = true;
        var text = UiFactory.Label(obj.Transform, "Key", "", FontSize, new Vector2(0.5f, 0.5f), new Vector2(0, Height), bold: true);
        text.GetComponent<UIRect>()!.Stretch();
        text.Wrap = false;
        var arrow = UiFactory.Icon(obj.Transform, "Arrow", UiSprites.Icon("up"), new Vector2(1f, 0.5f), new Vector2(16, 16),
            new Vector2(-12, 0));
        var prompt = obj.AddComponent<ActionPrompt>();
        prompt.action = action;
        prompt.cap = cap;
        prompt.caption = text;
        prompt.arrow = arrow;
        prompt.rect = rect;
        prompt.place = place;
        // Hidden and at its size until its first update, so a scene's first frame never shows a bare badge.
        cap.Enabled = text.Enabled = arrow.Enabled = false;
        prompt.Place(Height);
        return prompt;
    }

    protected override void OnCreated() => _owner = Transform.Parent?.GameObject.GetComponent<Selectable>();

    protected override void OnEnabled() => _version = -1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        var bindings = Input.Bindings;
        // A control that cannot be pressed now (an ad's close during its countdown, a button under a dialog)
        // shows no key: the key would not press it.
        var usable = _owner == null || World.UI.IsReachable(_owner);
        if (_version == bindings.Version && _bindings == bindings && _device == Input.LastDevice && _usable == usable) return;
        _version = bindings.Version;
        _bindings = bindings;
        _device = Input.LastDevice;
        _usable = usable;
        Refresh(!usable ? InputBinding.None : _device == InputDevice.Pad ? bindings.PadOf(action) : bindings.KeyOf(action));
    }

    private void Refresh(InputBinding b)
    {
        var shown = !b.IsNone;
        cap!.Enabled = shown;
        caption!.Enabled = shown;
        arrow!.Enabled = false;
        if (!shown) return;
        if (b.IsPad) ShowGlyph(PadGlyph.For(b));
        else ShowKey(BindingNames.Short(b));
    }

    private void ShowKey(string name)
    {
        cap!.Color = UiPalette.Text;
        cap.Outline = null;
        cap.CornerRadius = 7;
        caption!.Value = name;
        caption.Color = UiPalette.TextDark;
        Place(MathF.Max(Height, name.Length * FontSize * 0.62f + 16f));
    }

    private void ShowGlyph(PadGlyph glyph)
    {
        cap!.Color = glyph.Face;
        // A light rim keeps the dark glyphs apart from the dark buttons they sit on.
        cap.Outline = UiPalette.Text.WithAlpha(0.7f);
        caption!.Value = glyph.Caption;
        caption.Color = UiPalette.Text;
        var width = glyph.Round ? Height : MathF.Max(Height, glyph.Caption.Length * FontSize * 0.62f + 16f);
        if (glyph.Arrow != null)
        {
            arrow!.Enabled = true;
            arrow.Sprite = UiSprites.Icon(glyph.Arrow);
            if (glyph.Caption.Length > 0) width = Height + 18f;
        }
        cap.CornerRadius = glyph.Round ? Height / 2 : 9;
        var arrowRect = arrow!.GetComponent<UIRect>()!;
        arrowRect.Position = glyph.Caption.Length > 0 ? new Vector2(-10, 0) : Vector2.Zero;
        arrowRect.AnchorMin = arrowRect.AnchorMax = glyph.Caption.Length > 0 ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0.5f);
        caption.GetComponent<UIRect>()!.Position = glyph.Arrow != null && glyph.Caption.Length > 0 ? new Vector2(-8, 0) : Vector2.Zero;
        Place(width);
    }

    private void Place(float width)
    {
        var size = new Vector2(width, Height);
        switch (place)
        {
            case PromptPlace.Corner:
                rect!.Place(new Vector2(1f, 0f), size, new Vector2(8, -8));
                rect.Pivot = new Vector2(1f, 0f);
                break;
            case PromptPlace.BottomCorner:
                rect!.Place(new Vector2(1f, 1f), size, new Vector2(10, 10));
                rect.Pivot = new Vector2(1f, 1f);
                break;
            case PromptPlace.RightOfTop:
                rect!.Place(new Vector2(1f, 0f), size, new Vector2(4, 0));
                rect.Pivot = new Vector2(0f, 0f);
                break;
            case PromptPlace.RightOfBottom:
                rect!.Place(new Vector2(1f, 1f), size, new Vector2(4, 0));
                rect.Pivot = new Vector2(0f, 1f);
                break;
            default:
                rect!.Place(new Vector2(1f, 0.5f), size, new Vector2(12, 0));
                rect.Pivot = new Vector2(0f, 0.5f);
                break;
        }
    }
}
