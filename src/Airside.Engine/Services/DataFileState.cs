namespace Airside.Engine;

/// <summary>How reading one of the game's own files went.</summary>
public enum DataFileState
{
    /// <summary>There is no file: start from defaults.</summary>
    Missing,

    /// <summary>The bytes were read; whether they make sense is the caller's to judge.</summary>
    Read,

    /// <summary>The file cannot be the game's: empty, too big or not a plain file. Safe to set aside.</summary>
    Refused,

    /// <summary>The file is there but could not be read just now (locked, no permission): leave it alone.</summary>
    Unreadable,
}
