using Airside.Engine;

namespace Airside.Game;

/// <summary>Runs what the ad networks handed to the main loop, once per frame, paused or not.</summary>
public sealed class AdNetworkPump : Behaviour
{
    public MainLoopExecutor? Executor;
    public AdNetworks? Networks;

    protected override void OnUpdate()
    {
        Networks?.Advance(Time.UnscaledDeltaTime);
        Executor?.RunPending(e => Log.Error($"Ad network notification failed: {e.GetType().Name}: {e.Message}"));
    }
}
