using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>
/// Builds the widgets every screen shares, in the game's palette. Placement follows
/// <see cref="UIRect.Place"/>: an anchor point of the parent (0..1 each way, y down), a size in canvas units
/// and an offset from the anchor.
/// </summary>
public static class UiFactory
{
    public const float ButtonRadius = 16f;
    public const float PanelRadius = 22f;

    /// <summary>A full-window canvas; modal layers take a higher sort order so they draw on top and take clicks.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<UIRect>().Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // Layouts are made for 16:9; on other shapes the whole of one stays on screen.
        canvas.FitReference = true;
        return obj;
    }

    /// <summary>An empty rectangle to group widgets.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Place(anchor, size, offset);
        return obj;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name, float margin = 0)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Stretch(margin);
        return obj;
    }

    /// <summary>A rounded panel with an edge and a drop shadow.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Color? color = null)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Place(anchor, size, offset);
        var image = obj.AddComponent<Image>();
        image.Sprite = UiSprites.Panel;
        image.Color = color ?? UiPalette.Panel;
        image.CornerRadius = PanelRadius;
        image.Shadow = true;
        image.Outline = UiPalette.PanelEdge;
        return image;
    }

    /// <summary>A full-window shade that also swallows clicks meant for what lies beneath.</summary>
    public static Image Dimmer(Transform parent, string name, Color? color = null)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color ?? UiPalette.Dimmer;
        image.RaycastTarget = true;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Place(anchor, box, offset);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? UiPalette.Text;
        text.Align = align;
        text.Bold = bold;
        return text;
    }

    /// <summary>A large bold heading with a soft drop shadow, so it reads over the 3D backdrop.</summary>
    public static Text Title(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, Color? color = null)
    {
        var group = Group(parent, name, anchor, box, offset);
        var shadowOffset = new Vector2(0, size * 0.06f);
        Label(group.Transform, "Shadow", value, size, new Vector2(0.5f, 0.5f), box, shadowOffset,
            UiPalette.Shade, bold: true);
        return Label(group.Transform, "Text", value, size, new Vector2(0.5f, 0.5f), box, Vector2.Zero,
            color ?? UiPalette.Text, bold: true);
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 size,
        Vector2 offset = default, Color? color = null)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Place(anchor, size, offset);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? UiPalette.Text;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A labelled button; an icon, when given, sits left of the label.</summary>
    public static Button Button(Transform parent, string name, string label, ButtonStyle style, Vector2 anchor,
        Vector2 size, Vector2 offset = default, Sprite? icon = null, float? fontSize = null)
    {
        var button = Plate(parent, name, style, anchor, size, offset);
        var textColor = LabelColor(style);
        var labelBox = new Vector2(size.X - 24, size.Y);
        var labelOffset = Vector2.Zero;
        if (icon != null)
        {
            var iconSize = size.Y * 0.5f;
            labelBox.X -= iconSize + 8;
            labelOffset.X = (iconSize + 8) / 2;
            var iconX = -labelBox.X / 2 - 4 - iconSize / 2 + labelOffset.X;
            Icon(button.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(iconSize, iconSize),
                new Vector2(iconX, 0), textColor);
        }
        Label(button.Transform, "Label", label, fontSize ?? UiFonts.Button, new Vector2(0.5f, 0.5f), labelBox,
            labelOffset, textColor, bold: true);
        return button;
    }

    /// <summary>A square button that shows only an icon (back, close, arrows).</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, ButtonStyle style, Vector2 anchor,
        float size, Vector2 offset = default)
    {
        var button = Plate(parent, name, style, anchor, new Vector2(size, size), offset);
        Icon(button.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(size * 0.55f, size * 0.55f),
            Vector2.Zero, LabelColor(style));
        return button;
    }

    /// <summary>A large pressable panel whose content the caller adds (mode cards, level tiles).</summary>
    public static Button Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Color? color = null)
    {
        var image = Panel(parent, name, anchor, size, offset, color ?? UiPalette.PanelLight);
        return image.GameObject.AddComponent<Button>();
    }

    public static Color FaceColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiPalette.Accent,
        ButtonStyle.Secondary => UiPalette.Secondary,
        ButtonStyle.Success => UiPalette.Success,
        ButtonStyle.Danger => UiPalette.Danger,
        _ => UiPalette.PanelLight,
    };

    public static Color LabelColor(ButtonStyle style) =>
        style == ButtonStyle.Primary ? UiPalette.TextDark : UiPalette.Text;

    private static Button Plate(Transform parent, string name, ButtonStyle style, Vector2 anchor, Vector2 size,
        Vector2 offset)
    {
        var obj = Child(parent, name);
        obj.AddComponent<UIRect>().Place(anchor, size, offset);
        var image = obj.AddComponent<Image>();
        image.Sprite = UiSprites.Button;
        image.Color = FaceColor(style);
        image.CornerRadius = ButtonRadius;
        image.Shadow = true;
        if (style == ButtonStyle.Quiet) image.Outline = UiPalette.PanelEdge;
        return obj.AddComponent<Button>();
    }

    private static GameObject Child(Transform parent, string name) => parent.GameObject.CreateChild(name);
}
