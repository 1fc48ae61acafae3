using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Chases three chevrons in turn, one shown at a time.</summary>
public sealed class DirectionArrowAnim : Behaviour
{
    public GameObject[] Arrows = Array.Empty<GameObject>();
    public float interval = 0.7f;

    // Bound once at the start: each step schedules the next, and binding by name on a step's first run is a
    // little garbage a second into every new objective.
    private Action? _one, _two, _three;

    protected override void OnStart()
    {
        _one = one;
        _two = two;
        _three = three;
        one();
    }

    public void one() => Show(0, _two ??= two);

    public void two() => Show(1, _three ??= three);

    public void three() => Show(2, _one ??= one);

    private void Show(int lit, Action next)
    {
        for (var i = 0; i < 3; i++) Arrows[i].SetActive(i == lit);
        Invoke(next, interval);
    }
}
