namespace Airside.Game;

/// <summary>
/// The latest requests a stand-in network was asked for, for tests and diagnostics; bounded, since a long
/// session asks for ads at every level.
/// </summary>
public sealed class RequestLog
{
    public const int Capacity = 256;

    private readonly Queue<string> _latest = new();

    public void Add(string request)
    {
        lock (_latest)
        {
            _latest.Enqueue(request);
            if (_latest.Count > Capacity) _latest.Dequeue();
        }
    }

    public IReadOnlyList<string> Snapshot()
    {
        lock (_latest) return _latest.ToList();
    }
}
