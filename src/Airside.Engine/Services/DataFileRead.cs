namespace Airside.Engine;

/// <summary>The outcome of <see cref="DataFile.Read"/>: the bytes when read, else what went wrong.</summary>
public readonly record struct DataFileRead(DataFileState State, byte[]? Bytes, string? Problem);
