using System.Numerics;
using Airside.Engine;
using Airside.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using static Airside.UI.Shapes;
using Color = Raylib_cs.Color;
using Image = Airside.Engine.Image;

namespace Airside.UI;

/// <summary>
/// Draws the UI's draw list. Image sprites: null or "panel" (a rounded panel), "button" (a raised button
/// with a lip that sinks when pressed), "circle", "ring" and "icon:NAME" (see <see cref="IconPainter"/>);
/// a sprite with a texture draws the texture. Fills: horizontal clips from the left, radial sweeps
/// clockwise from the top. Raw images draw their texture stretched; text is wrapped and centred vertically.
/// </summary>
public sealed partial class UIRenderer : IDisposable
{
    private readonly TextPainter _text;
    private readonly GpuCache _cache;

    public UIRenderer(FontBank fonts, GpuCache cache)
    {
        Fonts = fonts;
        _text = new TextPainter(fonts);
        _cache = cache;
    }

    public FontBank Fonts { get; }

    private Scene? _fontScene;
    private int _fontsDone;

    /// <summary>
    /// Loads the faces that the texts the scene said it will show later (a step's dialog, the level's end panel)
    /// are drawn at: a size loaded mid-play rasterises a whole face in that frame.
    /// </summary>
    public void ReadyFonts(Scene? scene, float userScale, Vector2 screen)
    {
        if (scene != _fontScene)
        {
            _fontScene = scene;
            _fontsDone = 0;
            Fonts.ReleaseHolds();
        }
        if (scene == null) return;
        var later = scene.ShownLater;
        for (; _fontsDone < later.Count; _fontsDone++)
            if (!later[_fontsDone].IsDestroyed) HoldFonts(later[_fontsDone].Transform, userScale, screen);
    }

    private void HoldFonts(Airside.Engine.Transform t, float userScale, Vector2 screen)
    {
        if (t.GameObject.GetComponent<Text>() is { } text && t.GameObject.GetComponentInParent<Canvas>() is { } canvas)
            Fonts.Hold(text.FontSize * canvas.ScaleFor(screen) * userScale, text.Bold);
        for (var i = 0; i < t.ChildCount; i++) HoldFonts(t.GetChild(i), userScale, screen);
    }

    /// <summary>Soft drop shadows and sheens: layers of blended pixels a software renderer pays for dearly.</summary>
    public bool Soft
    {
        get => _soft;
        set
        {
            // Pictures drawn with the other look would show it.
            if (value != _soft) DropLayers();
            _soft = value;
        }
    }

    private bool _soft = true;

    public void Draw(UISystem ui, Vector2 screen)
    {
        Fonts.BeginFrame();
        ui.Layout(screen);
        var list = ui.DrawList;
        if (Layers) PlanLayers(list, screen);
        var run = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (Layers && run < _runs.Runs.Count && _runs.Runs[run].Start == i && CopyLayer(run++, list))
            {
                i += _runs.Runs[run - 1].Count - 1;
                continue;
            }
            DrawItem(list[i]);
        }
        if (Layers) SweepLayers();
    }

    private void DrawItem(in UIDrawItem item)
    {
        switch (item.Graphic)
        {
            case Text t:
                _text.Draw(t.Value, item.Rect, item.FontSize, t.Bold, t.Wrap, t.Align, SceneRenderer.ToRl(item.Tint));
                break;
            case Image img:
                DrawImage(img, item);
                break;
            case ShapeList shapes:
                ShapePainter.Draw(shapes, item);
                break;
            case RawImage raw when raw.Texture != null:
                DrawTexture(_cache.GetTexture(raw.Texture), item.Rect, SceneRenderer.ToRl(item.Tint));
                break;
        }
    }

    private void DrawImage(Image img, UIDrawItem item)
    {
        var rect = item.Rect;
        var color = SceneRenderer.ToRl(item.Tint);
        var name = img.Sprite?.Name ?? "panel";
        if (img.Sprite?.Texture is { } tex)
        {
            if (BeginFill(img, rect) is not { } clipTex) return;
            DrawTexture(_cache.GetTexture(tex), rect, color);
            if (clipTex) EndScissorMode();
            return;
        }
        var radius = img.CornerRadius * item.Scale;
        if (img.Fill == FillMethod.Radial && img.FillAmount < 0.999f)
        {
            DrawRadial(name, rect, img.FillAmount, color);
            return;
        }
        if (Soft && img.Shadow && name is not "circle" and not "ring" && !name.StartsWith("icon:", StringComparison.Ordinal))
            SoftShadow(rect, radius, 10f * item.Scale, color.A / 255f * 0.55f);
        if (BeginFill(img, rect) is not { } clip) return;
        DrawSprite(name, img, rect, radius, item.Scale, color, Soft);
        if (clip) EndScissorMode();
        if (img.Outline is { } outline && item.GroupAlpha > 0f)
            RoundedOutline(rect, radius, MathF.Max(1f, 2f * item.Scale),
                SceneRenderer.ToRl(outline with { A = outline.A * item.GroupAlpha }));
    }

    /// <summary>Clips a horizontal fill: null when nothing shows, true when a clip was begun.</summary>
    private static bool? BeginFill(Image img, Rect rect)
    {
        if (img.Fill != FillMethod.Horizontal || img.FillAmount >= 0.999f) return false;
        if (img.FillAmount <= 0f) return null;
        BeginScissorMode((int)rect.X, (int)rect.Y - 16, (int)MathF.Ceiling(rect.Width * img.FillAmount), (int)rect.Height + 32);
        return true;
    }

    private static void DrawSprite(string name, Image img, Rect rect, float radius, float scale, Color color, bool soft)
    {
        switch (name)
        {
            case "button":
                var pressed = UISystem.OwnerOf(img) is { IsPressed: true };
                var lip = MathF.Max(2f, 5f * scale);
                var r = radius > 0 ? radius : MathF.Min(rect.Height * 0.3f, 18f * scale);
                var face = pressed ? rect with { Y = rect.Y + lip, Height = rect.Height - lip } : rect with { Height = rect.Height - lip };
                if (!pressed) RoundedRect(rect with { Y = rect.Y + lip, Height = rect.Height - lip }, r, Shade(color, 0.7f));
                RoundedRect(face, r, color);
                // A faint sheen on the upper half reads as a raised, lit face.
                if (soft) RoundedRect(face with { Height = face.Height * 0.5f }, r, WithAlpha(new Color(255, 255, 255, 255), color.A / 255f * 0.07f));
                break;
            case "circle":
                DrawCircleV(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f, color);
                break;
            case "ring":
                var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
                DrawRing(rect.Center, outer * 0.78f, outer, 0, 360, 48, color);
                break;
            default:
                if (name.StartsWith("icon:", StringComparison.Ordinal))
                {
                    if (!IconPainter.Draw(name.AsSpan(5), rect, color)) DrawCircleV(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.2f, color);
                }
                else
                {
                    RoundedRect(rect, radius, color);
                }
                break;
        }
    }

    private static void DrawRadial(string name, Rect rect, float amount, Color color)
    {
        if (amount <= 0f) return;
        var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var end = -90f + 360f * amount;
        var segments = Math.Max(4, (int)(48 * amount));
        if (name == "ring") DrawRing(rect.Center, outer * 0.78f, outer, -90f, end, segments, color);
        else DrawCircleSector(rect.Center, outer, -90f, end, segments, color);
    }

    private static void DrawTexture(Texture2D tex, Rect rect, Color color) =>
        DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), Rl(rect), Vector2.Zero, 0f, color);

    public void Dispose()
    {
        DropLayers();
        Fonts.Dispose();
    }
}
