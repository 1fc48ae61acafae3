using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Chases three chevrons in turn, one shown at a time.</summary>
public sealed class DirectionArrowAnim : Behaviour
{
    public GameObject[] Arrows = Array.Empty<GameObject>();
    public float interval = 0.7f;

    protected override void OnStart() => one();

    public void one() => Show(0, nameof(two));

    public void two() => Show(1, nameof(three));

    public void three() => Show(2, nameof(one));

    private void Show(int lit, string next)
    {
        for (var i = 0; i < 3; i++) Arrows[i].SetActive(i == lit);
        Invoke(next, interval);
    }
}
