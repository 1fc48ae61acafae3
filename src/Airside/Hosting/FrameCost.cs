namespace Airside.Hosting;

/// <summary>Mean wall time, main-thread CPU, all-thread CPU and involuntary switches of a set of frames.</summary>
public readonly record struct FrameCost(double Ms, double CpuMs, double AllCpuMs, double Preempted);
