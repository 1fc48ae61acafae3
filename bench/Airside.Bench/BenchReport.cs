/*
 * Prints each figure as one console line, culture-independent, with at most three decimals.
 */
using System.Globalization;

namespace Airside.Bench;

public sealed class BenchReport
{
    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
}
