namespace Airside.Game;

/// <summary>How a stand-in ad network answers load requests.</summary>
public enum AdFill
{
    Fill,
    Fail,
    Random,
}
