namespace Airside.Engine;

/// <summary>Web requests for text and pictures, completed on the main loop.</summary>
public sealed class WebRequests
{
    private readonly World _world;

    internal WebRequests(World world) => _world = world;

    internal void DeliverCompleted() { }
}
