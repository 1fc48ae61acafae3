namespace Airside.Game;

/// <summary>What a load asks for; the game always sends the default, empty request.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
