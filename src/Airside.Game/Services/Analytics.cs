#pragma warning disable IDE1006 // the scenes bind these names as they are
using System.Globalization;
using Airside.Engine;

namespace Airside.Game;

/// <summary>Every analytics event of the game goes through here, with its exact strings.</summary>
public static class Analytics
{
    private static AnalyticsService Service => AnalyticsService.For(World.CurrentOrNull);

    /// <summary>Starts the service; the argument is ignored. A running service is left as it is.</summary>
    public static void initialize(bool val) => Service.Start();

    public static void LogScreen(string screenName) => Service.DesignEvent("screenName:" + screenName);

    public static void LogEvent(string eventCategory, string eventName, float value) =>
        Service.DesignEvent(eventCategory + ":" + eventName + ":" + FormatValue(value));

    public static void LogLevelStart(int levelNo)
    {
        Service.ProgressionEvent(ProgressionStatus.Start, "LevelStart", "LevelNO", levelNo);
        LogEvent("LevelStart", "LevelNO", levelNo);
    }

    public static void LogLevelComplete(int levelNo) =>
        LogLevelEnd(ProgressionStatus.Complete, "CarrerMode-LevelComplete", "StoryMode-LevelComplete", levelNo);

    public static void LogLevelFail(int levelNo) =>
        LogLevelEnd(ProgressionStatus.Fail, "CarrerMode-LevelFail", "StoryMode-LevelFail", levelNo);

    public static void rewardedVideoFailed(string scene, int value) =>
        Service.AdEvent(AdAction.FailedShow, AdType.RewardedVideo, scene, value.ToString(CultureInfo.InvariantCulture));

    public static void rewardGivenToUser(string scene, int value) =>
        Service.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, scene, value.ToString(CultureInfo.InvariantCulture));

    public static void GameOver() => Service.EndSession();

    /// <summary>Waits until every event sent so far is written; the quit path calls it last.</summary>
    public static void Flush() => Service.Flush();

    /// <summary>
    /// The event name for minutes of play (scaled game time since start / 60) sent when the gameplay scene
    /// quits, or null below any bucket.
    /// </summary>
    public static string? MinutesPlayedBucket(float minutes) => minutes switch
    {
        > 5 => "MinutesPlayed:GreaterThanFive",
        > 4 => "MinutesPlayed:GreaterThanFour",
        > 3 => "MinutesPlayed:GreaterThanThree",
        > 2 => "MinutesPlayed:GreaterThanTwo",
        > 1 => "MinutesPlayed:GreaterThanOne",
        > 0 => "MinutesPlayed:GreaterThanZero",
        _ => null,
    };

    /// <summary>Whole numbers in plain decimal ("1", "12"); fractions without an exponent.</summary>
    public static string FormatValue(float value)
    {
        if (!float.IsFinite(value)) return value.ToString(CultureInfo.InvariantCulture);
        if (MathF.Floor(value) == value && MathF.Abs(value) < 1e15f)
            return ((long)value).ToString(CultureInfo.InvariantCulture);
        return ((decimal)value).ToString(CultureInfo.InvariantCulture);
    }

    private static void LogLevelEnd(ProgressionStatus status, string careerName, string storyName, int levelNo)
    {
        var name = GameConstants.activeMode switch
        {
            1 => careerName,
            2 => storyName,
            _ => null,
        };
        if (name == null) return;
        Service.ProgressionEvent(status, name, "LevelNO", levelNo);
        LogEvent(name, "LevelNO", levelNo);
    }
}
