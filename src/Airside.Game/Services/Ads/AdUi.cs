/*
 * Builds the interface objects from which HouseAds assembles its ads. Canvas makes the root, and
 * Panel and Label add children through Rect, which gives each one a UIRect. Position and size are
 * left to the caller, who reaches the UIRect through RectOf and then calls Place or Stretch. Badge
 * and Stars are put together from the same builders.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game;

/// <summary>Small builders for the house-ad creatives: canvases, panels, labels and icons.</summary>
internal static class AdUi
{
    public static readonly Color Navy = Color.Hex(0x12355B);
    public static readonly Color DeepNavy = Color.Hex(0x0B2138);
    public static readonly Color Orange = Color.Hex(0xF28C28);
    public static readonly Color Sky = Color.Hex(0x5DADE2);
    public static readonly Color Go = Color.Hex(0x2ECC71);
    public static readonly Color Gold = Color.Hex(0xF4D03F);

    /// <summary>A screen-filling canvas that survives scene loads; ads stay up across a scene change.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder, bool active = true)
    {
        var root = world.CreateObject(name);
        world.KeepAcrossLoads(root);
        // Set before the components are added, so a banner canvas made with active false is
        // already hidden while its content is built.
        root.SetActive(active);
        root.AddComponent<UIRect>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.FitReference = true;
        return root;
    }

    /// <summary>
    /// Returns the layout and also hands out the object, which Panel and Label need for adding
    /// their own component.
    /// </summary>
    public static UIRect Rect(GameObject parent, string name, out GameObject obj)
    {
        obj = parent.CreateChild(name);
        return obj.AddComponent<UIRect>();
    }

    public static Image Panel(GameObject parent, string name, Color color, string sprite = "panel", float corner = 0)
    {
        Rect(parent, name, out var obj);
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = color;
        image.CornerRadius = corner;
        return image;
    }

    public static Text Label(GameObject parent, string name, string value, float size, Color color, bool bold = false)
    {
        Rect(parent, name, out var obj);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// Works only for a component whose object has a UIRect, as those from Panel and Label do; for
    /// any other the result is null despite the non-null type.
    /// </summary>
    public static UIRect RectOf(Component c) => c.GameObject.GetComponent<UIRect>()!;

    /// <summary>The small "Ad" badge every creative carries, and "Test Ad" when served from test ids.</summary>
    public static void Badge(GameObject parent, bool testAd, Vector2 anchor, Vector2 offset)
    {
        var badge = Panel(parent, "Ad badge", Gold, corner: 6);
        // The longer "Test Ad" text needs 96 units where "Ad" fits in 44. With y pointing down, an
        // offset of (20, -18) from a bottom-left anchor moves the badge right and up, into its
        // parent.
        RectOf(badge).Place(anchor, new Vector2(testAd ? 96 : 44, 26), offset);
        var text = Label(badge.GameObject, "Ad label", testAd ? "Test Ad" : "Ad", 18, DeepNavy, bold: true);
        RectOf(text).Stretch();
    }

    /// <summary>A row of five stars, centred on the anchor.</summary>
    public static void Stars(GameObject parent, Vector2 anchor, Vector2 offset, float size)
    {
        for (var i = 0; i < 5; i++)
        {
            var star = Panel(parent, "Star", Gold, "icon:star");
            // Subtracting 2 centres the five stars, with a gap of 6 between them. At size 30 the
            // step is 36, giving x offsets of -72, -36, 0, 36 and 72. The centre pivot makes these
            // the middles of the stars.
            RectOf(star).Place(anchor, new Vector2(size, size), offset + new Vector2((i - 2) * (size + 6), 0),
                new Vector2(0.5f, 0.5f));
        }
    }

    /// <summary>Anchor of a screen position, in fractions of the screen (y down).</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => new Vector2(0f, 0f),
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
