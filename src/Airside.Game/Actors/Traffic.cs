using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>
/// Stops a traffic vehicle when the player or another traffic vehicle enters its zone, and lets it drive on
/// 6 seconds after anything leaves. Every exit schedules its own resume; none is cancelled.
/// </summary>
public sealed class Traffic : Behaviour
{
    public const float ResumeDelay = 6f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag("Enemy")) return;
        var tag = other.GameObject.Tag;
        if (tag is not ("Player" or "Enemy")) return;
        GetComponent<SplineFollower>()!.Pause(0f);
        foreach (var mover in Movers) mover.Enabled = false;
    }

    // Looked up once: a car stops and goes many times a level, and each lookup would build a new list.
    private List<MoveAndRotate>? _movers;
    private List<MoveAndRotate> Movers => _movers ??= GameObject.GetComponentsInChildren<MoveAndRotate>(includeInactive: true);

    // Found and bound on the first frame, not at a car's first stop or exit: five cars looping the road would
    // otherwise each make a little garbage at some moment in the level's first minute.
    protected override void OnStart()
    {
        _ = Movers;
        _resume = resumeMove;
    }

    private Action? _resume;

    protected override void OnTriggerExit(Collider other) => Invoke(_resume ??= resumeMove, ResumeDelay);

    public void resumeMove()
    {
        if (!CompareTag("Enemy")) return;
        GetComponent<SplineFollower>()!.Resume();
        foreach (var mover in Movers) mover.Enabled = true;
    }
}
