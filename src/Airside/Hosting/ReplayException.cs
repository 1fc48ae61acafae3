namespace Airside.Hosting;

/// <summary>A recording that cannot be made or played; the message says why, for the command line.</summary>
public sealed class ReplayException(string message) : Exception(message);
