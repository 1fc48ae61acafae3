/*
 * Picks between the soak and the benches from the command line. Benches are found by reflection
 * and run one after another in name order, sharing one report, so a new one needs only a
 * parameterless constructor.
 */
namespace Airside.Bench;

/// <summary>Runs every <see cref="IBench"/> in this assembly. --quick keeps each short; --only NAME filters; --soak MINUTES plays for that long.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The soak takes over the whole run; a missing, unreadable or non-positive number of
        // minutes exits with 2.
        if (Array.IndexOf(args, "--soak") is var s and >= 0)
        {
            if (s + 1 < args.Length && double.TryParse(args[s + 1], System.Globalization.CultureInfo.InvariantCulture, out var minutes) && minutes > 0)
                return Soak.Run(minutes);
            Console.Error.WriteLine("--soak wants a number of minutes, e.g. --soak 20");
            return 2;
        }
        var quick = args.Contains("--quick");
        var only = Array.IndexOf(args, "--only") is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var report = new BenchReport();
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.Name);
        foreach (var type in benches)
        {
            // Matches any part of the class name, ignoring case: "menu" runs MenuBench.
            if (only != null && !type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            ((IBench)Activator.CreateInstance(type)!).Run(report, quick);
        }
        return 0;
    }
}
