namespace Airside.Engine;

/// <summary>What a host or a test plugs into a new world.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }
    public IInputBackend? InputBackend { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public SettingsStore? Settings { get; init; }
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Nothing will be drawn: builders may leave out what only shows (scenery looks, not colliders).</summary>
    public bool Headless { get; init; }

    /// <summary>Seed of <see cref="World.Random"/>, so runs replay exactly.</summary>
    public int Seed { get; init; } = 12345;
}
