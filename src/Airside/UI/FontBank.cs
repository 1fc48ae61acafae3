using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Airside.UI;

/// <summary>
/// A TrueType face from the system loaded at each pixel size the UI asks for (rounded to 2 px), so text is
/// drawn 1:1 and stays crisp at every window size. Falls back to Raylib's built-in font.
/// </summary>
public sealed unsafe class FontBank : ITextMeasurer, IDisposable
{
    private const int MeasureSize = 64;

    private static readonly string[] RegularFaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] BoldFaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
    ];

    private readonly string? _regular;
    private readonly string? _bold;
    private readonly int[] _codepoints = Codepoints();
    private const int KeepSizes = 24;

    private readonly Dictionary<(int, bool), (Font Font, long Used)> _fonts = new();
    private readonly List<(int, bool)> _stale = new();
    private readonly HashSet<(int, bool)> _held = new();
    private long _frame;

    public FontBank(Log log)
    {
        _regular = RegularFaces.FirstOrDefault(File.Exists);
        _bold = BoldFaces.FirstOrDefault(File.Exists) ?? _regular;
        if (_regular == null) log.Warning("No TrueType font found under /usr/share/fonts; using the built-in font.");
        else log.Info($"UI font: {_regular}");
    }

    public bool HasTrueType => _regular != null;

    /// <summary>How many sizes have been built so far; each build borrows and frees megabytes of C heap.</summary>
    public int Loads { get; private set; }

    /// <summary>Call once a frame: sizes not used for a while are released, so resizing does not pile fonts up.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_fonts.Count > KeepSizes) ReleaseUnused(60);
    }

    /// <summary>
    /// Releases the sizes not drawn in the last <paramref name="frames"/> frames: once a new scene is in, the last
    /// one's title and panel sizes (megabytes each) wait for nothing; one asked for again is simply loaded again.
    /// </summary>
    public void ReleaseUnused(int frames)
    {
        if (_regular == null) return;
        _stale.Clear();
        foreach (var (key, entry) in _fonts)
            if (entry.Used < _frame - frames && key.Item1 != MeasureSize && !_held.Contains(key)) _stale.Add(key);
        foreach (var key in _stale)
        {
            UnloadFont(_fonts[key].Font);
            _fonts.Remove(key);
        }
    }

    /// <summary>Loads the face at a pixel size now and keeps it until <see cref="ReleaseHolds"/>.</summary>
    public void Hold(float pixels, bool bold)
    {
        Get(pixels, bold);
        _held.Add((SizeOf(pixels), bold));
    }

    /// <summary>Held sizes are released like any other from now on.</summary>
    public void ReleaseHolds() => _held.Clear();

    private static int SizeOf(float pixels) => Math.Clamp((int)MathF.Round(pixels / 2f) * 2, 8, 240);

    /// <summary>The face at a pixel size, loaded on first use.</summary>
    public Font Get(float pixels, bool bold)
    {
        var size = SizeOf(pixels);
        if (_fonts.TryGetValue((size, bold), out var entry))
        {
            if (entry.Used != _frame) _fonts[(size, bold)] = entry with { Used = _frame };
            return entry.Font;
        }
        var path = bold ? _bold : _regular;
        var f = path != null ? LoadFontEx(path, size, _codepoints, _codepoints.Length) : GetFontDefault();
        if (path != null)
        {
            f.Texture = FontAtlas.Narrow(f.Texture);
            SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            DropGlyphPictures(f);
        }
        _fonts[(size, bold)] = (f, _frame);
        Loads++;
        return f;
    }

    // Raylib keeps a CPU picture of every glyph beside the atlas; text is drawn from the atlas alone.
    private static void DropGlyphPictures(Font f)
    {
        for (var i = 0; i < f.GlyphCount; i++)
        {
            UnloadImage(f.Glyphs[i].Image);
            f.Glyphs[i].Image = default;
        }
    }

    /// <summary>Horizontal advance of one character at the font's own size.</summary>
    public static float Advance(Font font, int codepoint)
    {
        var i = GetGlyphIndex(font, codepoint);
        var adv = font.Glyphs[i].AdvanceX;
        return adv != 0 ? adv : font.Recs[i].Width + font.Glyphs[i].OffsetX;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSizePixels, bool bold)
    {
        var font = Get(MeasureSize, bold);
        var k = fontSizePixels / font.BaseSize;
        var w = 0f;
        foreach (var c in text) w += Advance(font, c);
        return new Vector2(w * k, fontSizePixels * TextPainter.LineHeight);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_regular == null) return;
        foreach (var f in _fonts.Values) UnloadFont(f.Font);
        _fonts.Clear();
    }
}
