/*
 * Holds one analytics call as an immutable record and turns it into text. Kind decides which
 * optional properties AnalyticsService fills; the rest stay null. ToString gives a short summary
 * chosen by Kind, while ToJsonLine, which AnalyticsWriter calls for each event, writes whichever
 * properties are not null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Airside.Game;

/// <summary>One call to the analytics service, stamped with when it was sent.</summary>
public sealed record AnalyticsEvent(AnalyticsEventKind Kind, DateTime TimeUtc)
{
    /// <summary>Design events: the colon-separated id.</summary>
    public string? Id { get; init; }

    /// <summary>
    /// Progression events fill these four; Score holds the level number that Analytics passes.
    /// </summary>
    public ProgressionStatus? Status { get; init; }
    public string? Progression1 { get; init; }
    public string? Progression2 { get; init; }
    public int? Score { get; init; }

    /// <summary>
    /// Ad events fill these four. Analytics passes its scene argument as Network and its number, as
    /// text, as Placement.
    /// </summary>
    public AdAction? Action { get; init; }
    public AdType? AdType { get; init; }
    public string? Network { get; init; }
    public string? Placement { get; init; }

    /// <summary>A one-line summary, e.g. "design LevelStart:LevelNO:3" or "progression Start LevelStart LevelNO 3".</summary>
    public override string ToString() => Kind switch
    {
        AnalyticsEventKind.Design => $"design {Id}",
        AnalyticsEventKind.Progression => $"progression {Status} {Progression1} {Progression2} {Score}",
        AnalyticsEventKind.Ad => $"ad {Action} {AdType} {Network} {Placement}",
        AnalyticsEventKind.SessionStart => "session start",
        _ => "session end",
    };

    /// <summary>The event as one JSON object on one line, as the events file keeps it.</summary>
    public string ToJsonLine(string sessionId)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the JSON writer, which flushes its buffer into the stream;
        // reading the stream earlier would miss text.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("session", sessionId);
            // The Z is a literal and nothing is converted here, so TimeUtc must already be UTC.
            w.WriteString("time", TimeUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("kind", KindName);
            if (Id != null) w.WriteString("id", Id);
            // Enum values are written by member name, so renaming a member changes the file's
            // content.
            if (Status != null) w.WriteString("status", Status.ToString());
            if (Progression1 != null) w.WriteString("progression1", Progression1);
            if (Progression2 != null) w.WriteString("progression2", Progression2);
            // Only null is left out; a score of 0 is still written.
            if (Score != null) w.WriteNumber("score", Score.Value);
            if (Action != null) w.WriteString("action", Action.ToString());
            if (AdType != null) w.WriteString("adType", AdType.ToString());
            if (Network != null) w.WriteString("network", Network);
            if (Placement != null) w.WriteString("placement", Placement);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private string KindName => Kind switch
    {
        AnalyticsEventKind.SessionStart => "session_start",
        AnalyticsEventKind.Design => "design",
        AnalyticsEventKind.Progression => "progression",
        AnalyticsEventKind.Ad => "ad",
        _ => "session_end",
    };
}
