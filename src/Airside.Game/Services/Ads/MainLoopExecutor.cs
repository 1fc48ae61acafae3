using System.Collections.Concurrent;

namespace Airside.Game;

/// <summary>Runs actions handed over from any thread on the main loop, in the order they came.</summary>
public sealed class MainLoopExecutor
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int PendingCount => _queue.Count;

    public void ExecuteInUpdate(Action action) => _queue.Enqueue(action);

    /// <summary>Main loop only. Actions posted while this runs wait for the next call.</summary>
    internal void RunPending(Action<Exception> onError)
    {
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { onError(e); }
        }
    }
}
