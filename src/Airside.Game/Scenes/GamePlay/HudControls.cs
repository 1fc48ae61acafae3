using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Builds the HUD's hold-to-use controls: a face that lights up, an icon and a caption.</summary>
internal static class HudControls
{
    public static readonly Color Idle = Color.Hex(0x10263F, 0.72f);
    public static readonly Color Lit = Color.Hex(0xFFC531, 0.95f);

    public static OnScreenControl Hold(Transform parent, string name, string icon, string caption, Vector2 anchor,
        Vector2 size, Vector2 offset, InputAction action)
    {
        var button = UiFactory.IconButton(parent, name, UiSprites.Icon(icon), ButtonStyle.Quiet, anchor, size.X, offset);
        var rect = button.GetComponent<UIRect>()!;
        rect.Size = size;
        var face = button.GetComponent<Image>()!;
        face.Color = Idle;
        var control = button.GameObject.AddComponent<OnScreenControl>();
        control.action = action;
        ActionPrompt.Attach(button.Transform, action, PromptPlace.Corner);
        control.face = face;
        control.idle = Idle;
        control.lit = Lit;
        if (caption.Length > 0) Caption(button.Transform, caption, size.X, 32);
        return control;
    }

    /// <summary>
    /// A caption below a control at body size in white on a dark backing, so it reads over bright concrete as
    /// well as grass; the backing follows the text's width.
    /// </summary>
    public static void Caption(Transform control, string caption, float width, float below)
    {
        var textWidth = caption.Length * UiFonts.Body * 0.62f;
        var backing = UiFactory.Panel(control, "Caption", new Vector2(0.5f, 1f), new Vector2(MathF.Min(textWidth + 14, width + 10), 30),
            new Vector2(0, below), Color.Hex(0x050D18, 0.62f));
        backing.CornerRadius = 10;
        backing.Outline = null;
        backing.Shadow = false;
        backing.RaycastTarget = false;
        UiFactory.Label(backing.Transform, "Text", caption, UiFonts.Body, new Vector2(0.5f, 0.5f), new Vector2(width, 28), bold: true);
    }

    /// <summary>A one-shot button pressed by an action, with an optional icon.</summary>
    public static Button Action(Transform parent, string name, string label, ButtonStyle style, Vector2 anchor,
        Vector2 size, Vector2 offset, InputAction action, Action click, string? icon = null)
    {
        var button = UiFactory.Button(parent, name, label, style, anchor, size, offset,
            icon == null ? null : UiSprites.Icon(icon), UiFonts.Body);
        button.On(action);
        ActionPrompt.Attach(button);
        button.AddClick(click);
        return button;
    }
}
