using Airside.Engine;

namespace Airside.Game;

/// <summary>Runs what the ad networks handed to the main loop, once per frame, paused or not.</summary>
public sealed class AdNetworkPump : Behaviour
{
    public MainLoopExecutor? Executor;
    public AdNetworks? Networks;
    private Action<Exception>? _onError;

    protected override void OnUpdate()
    {
        Networks?.Advance(Time.UnscaledDeltaTime);
        // One handler for the pump's life: a fresh closure every frame would be garbage every frame.
        _onError ??= e => Log.Error($"Ad network notification failed: {e.GetType().Name}: {e.Message}");
        Executor?.RunPending(_onError);
    }
}
