using Airside.Engine;

namespace Airside.Game;

/// <summary>Runs what the ad networks handed to the main loop, once per frame, paused or not.</summary>
public sealed class AdNetworkPump : Behaviour
{
    public MainLoopExecutor? Executor;

    protected override void OnUpdate() =>
        Executor?.RunPending(e => Log.Error($"Ad network notification failed: {e.GetType().Name}: {e.Message}"));
}
