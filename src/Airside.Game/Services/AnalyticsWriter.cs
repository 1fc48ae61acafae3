/*
 * Moves analytics events from the game to daily files through a queue and one background task.
 * Enqueue counts an event and queues it; DrainAsync, started by the constructor, collects whatever
 * is waiting and passes it to Write as a batch. Flush compares the two counters, _queued and
 * _done, and sleeps on _gate until the worker catches up or time runs out.
 */
using System.Globalization;
using System.Threading.Channels;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// Appends events to analytics/events-YYYYMMDD.jsonl on a worker task, so sending one never waits on the disk.
/// </summary>
internal sealed class AnalyticsWriter
{
    /// <summary>
    /// SingleReader is a promise to the channel: DrainAsync must stay the sole reader.
    /// </summary>
    private readonly Channel<AnalyticsEvent> _queue = Channel.CreateUnbounded<AnalyticsEvent>(
        new UnboundedChannelOptions { SingleReader = true });
    private readonly string _folder;
    private readonly string _sessionId;
    private readonly Log? _log;
    private readonly object _gate = new();
    private long _queued;
    private long _done;
    private bool _reportedFailure;

    public AnalyticsWriter(string dataFolder, string sessionId, Log? log)
    {
        _folder = Path.Combine(dataFolder, "analytics");
        _sessionId = sessionId;
        _log = log;
        Task.Run(DrainAsync);
    }

    public void Enqueue(AnalyticsEvent e)
    {
        // Counted before it is queued, so _done cannot overtake _queued.
        Interlocked.Increment(ref _queued);
        _queue.Writer.TryWrite(e);
    }

    /// <summary>Waits until everything queued so far is on disk, or the timeout passes.</summary>
    public bool Flush(TimeSpan timeout)
    {
        // The target is fixed here, so events queued during the wait do not prolong it.
        var target = Interlocked.Read(ref _queued);
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (Interlocked.Read(ref _done) < target)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                // Wait releases _gate so the worker can advance _done. With a target of 5 and a
                // first batch of 3, the loop wakes, sees 3 and waits again for the time left.
                Monitor.Wait(_gate, left);
            }
        }
        return true;
    }

    public static string FileName(DateTime timeUtc) =>
        "events-" + timeUtc.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + ".jsonl";

    private async Task DrainAsync()
    {
        var batch = new List<AnalyticsEvent>();
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (_queue.Reader.TryRead(out var e)) batch.Add(e);
            // Runs outside _gate, so a slow disk does not hold the lock that Flush needs to check
            // its timeout.
            Write(batch);
            lock (_gate)
            {
                _done += batch.Count;
                Monitor.PulseAll(_gate);
            }
            batch.Clear();
        }
    }

    private void Write(List<AnalyticsEvent> batch)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            // A batch may straddle midnight: each event goes to the file of its own day.
            foreach (var day in batch.GroupBy(e => FileName(e.TimeUtc)))
            {
                using var file = new StreamWriter(Path.Combine(_folder, day.Key), append: true);
                foreach (var e in day) file.WriteLine(e.ToJsonLine(_sessionId));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One log entry per writer, so a folder that stays unwritable does not flood the log.
            if (_reportedFailure) return;
            _reportedFailure = true;
            _log?.Error($"Analytics events could not be written to {_folder}: {ex.Message}");
        }
    }
}
