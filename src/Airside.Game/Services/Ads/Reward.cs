namespace Airside.Game;

/// <summary>What a viewer earns by watching a rewarded ad to the end.</summary>
public sealed record Reward(string Type, double Amount);
