namespace Airside.Engine;

internal enum SettingKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored setting; a key holds one kind at a time, and reading another kind gives the default.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? String)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, null);
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0f, v);

    // The same answers as the generated comparison, without the generic field comparers it would first have
    // compiled on the frame that sets a value (the one that quits, when a setting is stored on the way out).
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(String, other.String);

    public override int GetHashCode() => HashCode.Combine((int)Kind, Int, Float, String);
}
