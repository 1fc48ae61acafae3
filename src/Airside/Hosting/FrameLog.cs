using System.Diagnostics;
using System.Globalization;
using Airside.Rendering;

namespace Airside.Hosting;

/// <summary>
/// One CSV row per frame: where the time went, what was drawn and how much the frame allocated. Rows are
/// formatted into a reused buffer, so the log does not add to the allocation it reports.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame,total_ms,step_ms,gather_ms,shadow_ms,opaque_ms,sky_ms,transparent_ms,ui_ms,present_ms," +
                                 "draws,static_draws,shadow_draws,culled,triangles,static_triangles,shadow_triangles,static_batches,cpu_ms,all_cpu_ms,preempted,faults,hud_pictures,hud_pictures_made,alloc_bytes";

    private readonly TextWriter _out;
    private readonly char[] _row = new char[512];
    private int _at;
    private long _frame;

    public FrameLog(TextWriter output)
    {
        _out = output;
        _out.WriteLine(Header);
    }

    /// <summary>Opens the file for writing, or returns null with the reason.</summary>
    public static FrameLog? TryOpen(string path, out string? error)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            error = null;
            return new FrameLog(new StreamWriter(full, false) { AutoFlush = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Stopwatch ticks to milliseconds.</summary>
    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void Write(in FrameTimes t, RenderStats s, long allocated)
    {
        _at = 0;
        Put(++_frame);
        Put(t.TotalMs); Put(t.StepMs); Put(s.GatherMs); Put(s.ShadowMs); Put(s.OpaqueMs); Put(s.SkyMs); Put(s.TransparentMs);
        Put(t.UiMs); Put(t.PresentMs);
        Put(s.DrawCalls); Put(s.StaticDraws); Put(s.ShadowDraws); Put(s.Culled); Put(s.Triangles); Put(s.StaticTriangles); Put(s.ShadowTriangles); Put(s.StaticBatches);
        Put(t.Used.CpuMs); Put(t.AllThreads.CpuMs); Put(t.AllThreads.Preempted); Put(t.AllThreads.Faults);
        Put(t.HudPictures); Put(t.HudPicturesMade);
        Put(allocated);
        _row[_at - 1] = '\n';
        _out.Write(_row.AsSpan(0, _at));
    }

    private void Put(double v)
    {
        v.TryFormat(_row.AsSpan(_at), out var n, "0.###", CultureInfo.InvariantCulture);
        _at += n;
        _row[_at++] = ',';
    }

    private void Put(long v)
    {
        v.TryFormat(_row.AsSpan(_at), out var n, default, CultureInfo.InvariantCulture);
        _at += n;
        _row[_at++] = ',';
    }

    public void Dispose() => _out.Dispose();
}
