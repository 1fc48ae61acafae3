using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>Holder of the progress ring's parts; the destinations fill the ring themselves.</summary>
public sealed class RadialLoadingBar : Behaviour
{
    public Transform? loadingBar;
    public float currentAmount;
    public float speed;
}
