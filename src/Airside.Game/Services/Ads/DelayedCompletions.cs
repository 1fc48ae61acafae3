namespace Airside.Game;

/// <summary>
/// Finishes a stand-in network's work after a delay on a worker thread, as a real network answers from its
/// own threads. Tests may hold completions and release them from a thread of their choosing.
/// </summary>
public sealed class DelayedCompletions
{
    private readonly List<Action> _held = new();
    private readonly List<(double Due, Action Completion)> _timed = new();
    private double _clock;

    /// <summary>Real seconds before a load or start completes.</summary>
    public float DelaySeconds { get; set; } = 0.4f;

    /// <summary>When true, completions wait for <see cref="ReleaseHeld"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>
    /// When true, completions wait on the game's own clock (see <see cref="Advance"/>) instead of a worker's
    /// timer, so a recorded run and its replay see every answer on the same frame.
    /// </summary>
    public bool OnGameClock { get; set; }

    public int HeldCount
    {
        get { lock (_held) return _held.Count; }
    }

    public void Schedule(Action completion)
    {
        if (Hold)
        {
            lock (_held) _held.Add(completion);
            return;
        }
        if (OnGameClock)
        {
            lock (_timed) _timed.Add((_clock + Math.Max(0f, DelaySeconds), completion));
            return;
        }
        var delay = TimeSpan.FromSeconds(Math.Max(0f, DelaySeconds));
        Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            completion();
        });
    }

    /// <summary>Runs every held completion on the calling thread, oldest first.</summary>
    public void ReleaseHeld()
    {
        Action[] due;
        lock (_held)
        {
            due = _held.ToArray();
            _held.Clear();
        }
        foreach (var c in due) c();
    }

    /// <summary>Main loop, once a frame: moves the game clock on and runs what is due, oldest first.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (!OnGameClock) return;
        _clock += unscaledSeconds;
        while (true)
        {
            Action due;
            lock (_timed)
            {
                var i = 0;
                while (i < _timed.Count && _timed[i].Due > _clock) i++;
                if (i == _timed.Count) return;
                due = _timed[i].Completion;
                _timed.RemoveAt(i);
            }
            due();
        }
    }
}
