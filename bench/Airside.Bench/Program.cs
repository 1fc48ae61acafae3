namespace Airside.Bench;

/// <summary>Runs every <see cref="IBench"/> in this assembly. --quick keeps each short; --only NAME filters.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        var only = Array.IndexOf(args, "--only") is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var report = new BenchReport();
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.Name);
        foreach (var type in benches)
        {
            if (only != null && !type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            ((IBench)Activator.CreateInstance(type)!).Run(report, quick);
        }
        return 0;
    }
}
