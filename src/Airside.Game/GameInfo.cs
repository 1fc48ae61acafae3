/*
 * Holds the title as a compile-time constant, which dependent assemblies copy when built.
 */
namespace Airside.Game;

public static class GameInfo
{
    public const string Title = "Airside";
}
