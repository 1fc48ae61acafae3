namespace Airside.Bench;

/// <summary>One group of measurements; each figure is reported as a line "name: value unit".</summary>
public interface IBench
{
    void Run(BenchReport report, bool quick);
}
