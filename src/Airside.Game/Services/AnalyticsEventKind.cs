namespace Airside.Game;

/// <summary>The kinds of call the analytics service takes.</summary>
public enum AnalyticsEventKind
{
    SessionStart,
    Design,
    Progression,
    Ad,
    SessionEnd,
}
