using Airside.Engine;

namespace Airside.Game;

/// <summary>What the link table and its tiles do with an answer.</summary>
internal static class CrossPromoFetch
{
    /// <summary>
    /// An answer with an error status still carries a body the table uses; only a missing or unusable answer
    /// (no connection, time-out, refused address, oversize, undecodable picture) leaves the field alone.
    /// </summary>
    public static bool Answered(WebRequest request) =>
        request.Error is WebError.None or WebError.HttpError;

    /// <summary>The link to keep: the text less surrounding whitespace, so a trailing line break is not opened.</summary>
    public static string CleanLink(string body) => body.Trim();

    /// <summary>Body text for the log: one line, bounded.</summary>
    public static string ForLog(string body)
    {
        var line = body.Trim().ReplaceLineEndings(" ");
        return line.Length > 200 ? line[..200] + "..." : line;
    }
}
