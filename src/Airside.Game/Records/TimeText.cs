using System.Globalization;

namespace Airside.Game.Records;

/// <summary>Times as the records show them: minutes, seconds and tenths ("2:04.7").</summary>
public static class TimeText
{
    public static string Format(float seconds)
    {
        var tenths = (long)MathF.Round(MathF.Max(0f, seconds) * 10f, MidpointRounding.AwayFromZero);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}.{2}", tenths / 600, tenths / 10 % 60, tenths % 10);
    }
}
