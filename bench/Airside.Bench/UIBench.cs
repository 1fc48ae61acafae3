/*
 * Measures UI frame time, allocation and bare layout time on a canvas of 80 labelled buttons and
 * one slider. Build makes the canvas, and Step drives one frame with the pointer moved along the
 * slider. Warm-up steps run first, then the measured steps, and last a loop of layout calls alone
 * on the same canvas.
 */
using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;

namespace Airside.Bench;

/// <summary>UI cost per frame: a menu-sized canvas laid out and hit-tested twice a frame, as world and host do.</summary>
public sealed class UIBench : IBench
{
    public void Run(BenchReport report, bool quick)
    {
        var t = new TestWorld();
        Slider? slider = null;
        // The slider is captured from inside the callback, so Load has to run it before returning;
        // the next statement relies on that.
        t.Load("ui", s => slider = Build(s));
        // Hold the pointer on the slider and sweep it, so drag, hover and change handlers all run.
        var rect = slider!.GetComponent<UIRect>()!;
        t.Input.SetPointerButton(0, true);
        var frames = quick ? 2_000 : 20_000;
        // Uncounted steps, so that compilation and first-use allocations fall mostly outside the
        // measured loop.
        for (var i = 0; i < 3_000; i++) Step(t, rect, i);

        var clock = new Stopwatch();
        // Counts only this thread's allocations; work done on other threads would not show up in
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < frames; i++) Step(t, rect, i);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        report.Figure("ui frame, 240 widgets (layout twice, events)", clock.Elapsed.TotalMicroseconds / frames, "us");
        report.Figure("ui bytes allocated per frame", (double)bytes / frames, "B");

        clock.Restart();
        // No input or frame step here, so the figure is the cost of one LayoutUI call.
        for (var i = 0; i < frames; i++) t.LayoutUI();
        report.Figure("ui layout, 240 widgets", clock.Elapsed.TotalMicroseconds / frames, "us");
    }

    private static void Step(TestWorld t, UIRect sliderRect, int i)
    {
        var r = sliderRect.ScreenRect;
        // Sweeps from the left edge to 99% of the width in 100 steps, then jumps back: step 250
        // gives 50 / 100, the middle of the slider.
        t.Input.SetPointer(new Vector2(r.X + (i % 100) / 100f * r.Width, r.Center.Y));
        t.Frame();
        t.LayoutUI();
    }

    private static Slider Build(Scene s)
    {
        var canvas = s.CreateObject("canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 80; i++)
        {
            var b = canvas.CreateChild("button" + i);
            // Integer division fills rows of eight, 150 apart across and 50 down: button 79 is
            // column 7, row 9, at offset (1070, 470).
            b.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(120, 40), new Vector2(20 + i % 8 * 150, 20 + i / 8 * 50));
            b.AddComponent<Image>();
            // Cycles through twelve consecutive action values starting at Drive, so buttons 0 and
            // 12 share one.
            b.AddComponent<Button>().On(InputAction.Drive + i % 12);
            var label = b.CreateChild("label");
            label.AddComponent<UIRect>().Stretch(4);
            label.AddComponent<Text>().Value = "Level " + i;
            label.GetComponent<Text>()!.BestFit = true;
        }
        var so = canvas.CreateChild("slider");
        so.AddComponent<UIRect>().Place(new Vector2(0.5f, 1f), new Vector2(600, 40), new Vector2(0, -40));
        so.AddComponent<Image>();
        var slider = so.AddComponent<Slider>();
        var fill = so.CreateChild("fill");
        slider.FillRect = fill.AddComponent<UIRect>().Stretch();
        fill.AddComponent<Image>();
        // An empty handler gives the slider's change event something to call during the sweep
        // without adding work of its own.
        slider.AddChange(_ => { });
        return slider;
    }
}
