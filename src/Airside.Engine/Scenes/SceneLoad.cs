namespace Airside.Engine;

/// <summary>
/// An asynchronous scene load. Progress climbs from 0 to 0.9 while the scene builds over several frames,
/// holds at exactly 0.9 while <see cref="AllowSceneActivation"/> is false, and the load is done once the
/// scene has been switched in.
/// </summary>
public sealed class SceneLoad : IPendingOperation
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    internal Scene? Staged;
    internal int Stage;
}
