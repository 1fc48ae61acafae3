using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Image = Airside.Engine.Image;

namespace Airside.UI;

public sealed partial class UIRenderer
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>New pictures drawn in one frame at most; the rest of the runs are drawn as they are until later.</summary>
    private const int LayersPerFrame = 2;

    /// <summary>Frames a picture is kept without being copied.</summary>
    private const int KeepFrames = 600;

    private readonly SettledRuns _runs = new();
    private readonly Dictionary<int, UILayer> _layers = new(64);
    private readonly Stack<UILayer> _free = NewPool();
    private readonly List<int> _stale = new(64);
    private UILayer?[] _ready = new UILayer?[16];
    private Func<UIDrawItem, ItemLook, Rect>? _ink;
    private long _layerFrame, _layerPixels, _pixelBudget;

    /// <summary>
    /// Runs of items whose look holds still are drawn once into a picture of their own and copied after: a few
    /// textured quads instead of their shapes and glyphs. Only for a window without multisampling, whose edges
    /// the picture's own single samples match.
    /// </summary>
    public bool Layers { get; set; }

    /// <summary>A HUD's worth of pictures made up front: one made mid-play (a button held down) allocates nothing.</summary>
    private static Stack<UILayer> NewPool()
    {
        var pool = new Stack<UILayer>(64);
        for (var i = 0; i < 24; i++) pool.Push(new UILayer());
        return pool;
    }

    /// <summary>Pictures held now.</summary>
    public int LayerCount => _layers.Count;

    /// <summary>Pictures drawn in the last frame (each costs the software renderer a wait for what came before).</summary>
    public int LayersMade { get; private set; }

    private void PlanLayers(IReadOnlyList<UIDrawItem> list, Vector2 screen)
    {
        _layerFrame++;
        // Half a screen of pictures at most: a HUD needs a quarter, and a menu's big panels cost memory to keep.
        _pixelBudget = (long)(screen.X * screen.Y) / 2;
        _runs.Plan(list, _ink ??= Ink);
        var runs = _runs.Runs;
        if (_ready.Length < runs.Count) _ready = new UILayer?[runs.Count * 2];
        var drawn = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var looks = _runs.Looks(run);
            _ready[r] = null;
            if (_layers.TryGetValue(run.Key, out var layer))
            {
                if (layer.Shows(run, looks))
                {
                    _ready[r] = layer;
                    continue;
                }
                Unload(run.Key, layer);
            }
            if (drawn >= LayersPerFrame || _layerPixels + (long)run.Width * run.Height > _pixelBudget) continue;
            if (Render(run, list, looks) is not { } made)
            {
                // A driver that cannot draw into a texture would fail again every frame: draw as before.
                Layers = false;
                DropLayers();
                break;
            }
            drawn++;
            _layers[run.Key] = made;
            _layerPixels += (long)run.Width * run.Height;
            _ready[r] = made;
        }
        LayersMade = drawn;
    }

    /// <summary>Copies run <paramref name="r"/>'s picture, if it has one, in place of its items.</summary>
    private bool CopyLayer(int r, IReadOnlyList<UIDrawItem> list)
    {
        if (_ready[r] is not { } layer) return false;
        // This frame's run: the same looks may sit at other places in the list than when the picture was drawn.
        var run = _runs.Runs[r];
        layer.Used = _layerFrame;
        // The faces its texts were drawn at stay in use, so drawing them again later loads nothing.
        for (var i = run.Start; i < run.Start + run.Count; i++)
            if (list[i].Graphic is Text { Value.Length: > 0 } t && list[i].FontSize >= 1f) Fonts.Get(list[i].FontSize, t.Bold);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        var h = layer.Picture.Height;
        foreach (var (x, y, w, sh) in layer.Spans)
            DrawTexturePro(layer.Picture, new Rectangle(x, h - y - sh, w, -sh), new Rectangle(run.X + x, run.Y + y, w, sh), Vector2.Zero, 0f, Color.White);
        EndBlendMode();
        return true;
    }

    private unsafe UILayer? Render(in SettledRun run, IReadOnlyList<UIDrawItem> list, ReadOnlySpan<ItemLook> looks)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        var texture = Rlgl.LoadTexture(null, run.Width, run.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (texture == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            if (texture != 0) Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = run.Width, Height = run.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as it does on the screen and coverage adds up, so the picture holds premultiplied colour
        // and copying it over the screen gives what drawing the items there would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        // Whole-pixel offsets keep every edge on the same sub-pixel spot as on the screen.
        Rlgl.PushMatrix();
        Rlgl.Translatef(-run.X, -run.Y, 0f);
        for (var i = run.Start; i < run.Start + run.Count; i++) DrawItem(list[i]);
        Rlgl.PopMatrix();
        EndBlendMode();
        EndTextureMode();
        // Read back into a plain texture: a software renderer samples one it has drawn into more slowly.
        var image = LoadImageFromTexture(target.Texture);
        Rlgl.UnloadTexture(texture);
        Rlgl.UnloadFramebuffer(fbo);
        if (image.Data == null) return null;
        var picture = LoadTextureFromImage(image);
        var layer = picture.Id == 0 ? null : _free.Count > 0 ? _free.Pop() : new UILayer();
        if (layer != null)
        {
            SetTextureFilter(picture, TextureFilter.Point);
            layer.Spans.Clear();
            InkSpans.Find(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, true, layer.Spans);
            layer.Looks.Clear();
            layer.Looks.AddRange(looks);
            (layer.Picture, layer.Run, layer.Used) = (picture, run, _layerFrame);
        }
        UnloadImage(image);
        return layer;
    }

    /// <summary>The pixels an item may touch: its rect, or its text's lines, with room for outlines and glyph edges.</summary>
    private Rect Ink(UIDrawItem item, ItemLook look)
    {
        var r = item.Rect;
        var pad = 3f;
        if (item.Graphic is Text t)
        {
            r = _text.Bounds(t.Value, r, item.FontSize, t.Bold, t.Wrap, t.Align);
            pad += item.FontSize * 0.3f;
        }
        else
        {
            if (look.Outline != null) pad += 2f * item.Scale + 2f;
            if (look.Kind == ItemKind.Icon) pad += 0.25f * MathF.Min(r.Width, r.Height);
            if (Soft && item.Graphic is Image { Shadow: true }) pad += 20f * item.Scale;
        }
        return new Rect(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad);
    }

    private void SweepLayers()
    {
        if (_layerFrame % 60 != 0) return;
        _stale.Clear();
        foreach (var (key, layer) in _layers)
            if (layer.Used < _layerFrame - KeepFrames) _stale.Add(key);
        foreach (var key in _stale) Unload(key, _layers[key]);
    }

    private void Unload(int key, UILayer layer)
    {
        _layers.Remove(key);
        _layerPixels -= (long)layer.Run.Width * layer.Run.Height;
        UnloadTexture(layer.Picture);
        _free.Push(layer);
    }

    private void DropLayers()
    {
        _stale.Clear();
        _stale.AddRange(_layers.Keys);
        foreach (var key in _stale) Unload(key, _layers[key]);
    }
}
