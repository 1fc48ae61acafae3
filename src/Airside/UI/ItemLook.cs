using Airside.Engine;

namespace Airside.UI;

/// <summary>
/// Everything the UI renderer reads to draw one item. Two equal looks draw the same pixels, so an item whose
/// look has held still can be drawn once and copied.
/// </summary>
public readonly record struct ItemLook(ItemKind Kind, Rect Rect, Color Tint, float Scale, float FontSize, float GroupAlpha,
    string? Name, float Fill, float Radius, Color? Outline, int Flags)
{
    private const int Bold = 1, Wrap = 2, Shadow = 4, Pressed = 8, Radial = 16;

    /// <summary>
    /// The look of an item the renderer can draw into a picture of its own, or false: pictures that may change
    /// under the same item (textures), clipped fills and maps are always drawn as they are.
    /// </summary>
    public static bool TryOf(in UIDrawItem item, out ItemLook look)
    {
        look = default;
        switch (item.Graphic)
        {
            case Text t:
                look = new ItemLook(ItemKind.Text, item.Rect, item.Tint, item.Scale, item.FontSize, item.GroupAlpha, t.Value,
                    0f, 0f, null, (t.Bold ? Bold : 0) | (t.Wrap ? Wrap : 0) | ((int)t.Align << 8));
                return true;
            case Image { Sprite.Texture: null } or Image { Sprite: null }:
                var img = (Image)item.Graphic;
                if (img.Fill == FillMethod.Horizontal && img.FillAmount < 0.999f) return false;
                var name = img.Sprite?.Name ?? "panel";
                var kind = name == "button" ? ItemKind.Button : name.StartsWith("icon:", StringComparison.Ordinal) ? ItemKind.Icon : ItemKind.Shape;
                var pressed = kind == ItemKind.Button && UISystem.OwnerOf(img) is { IsPressed: true };
                var flags = (img.Shadow ? Shadow : 0) | (pressed ? Pressed : 0) | (img.Fill == FillMethod.Radial ? Radial : 0);
                look = new ItemLook(kind, item.Rect, item.Tint, item.Scale, 0f, item.GroupAlpha, name, img.FillAmount,
                    img.CornerRadius, img.Outline, flags);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Items that cost more than one flat shape each to draw: worth a picture even alone.</summary>
    public bool Costly => Kind != ItemKind.Shape;
}
