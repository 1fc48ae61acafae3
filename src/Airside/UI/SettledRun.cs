namespace Airside.UI;

/// <summary>
/// Consecutive draw items, from <paramref name="Start"/> for <paramref name="Count"/>, whose looks have held still,
/// and the whole-pixel box (window pixels) that holds all they draw. <paramref name="Key"/> mixes their looks and box.
/// </summary>
public readonly record struct SettledRun(int Start, int Count, int X, int Y, int Width, int Height, int Key);
