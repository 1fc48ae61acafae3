namespace Airside.Engine;

/// <summary>Lays out canvases and delivers pointer and key events to widgets.</summary>
public sealed class UISystem
{
    private readonly World _world;

    internal UISystem(World world) => _world = world;

    internal void ProcessInput() { }
}
