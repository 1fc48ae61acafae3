using System.Numerics;

namespace Airside.Game.Scenes.Models;

/// <summary>The right wing of an aircraft model, as its mesh is built: leading-edge points at root and tip,
/// the chords behind them and the root's thickness. The left wing mirrors it.</summary>
public readonly record struct WingPlan(Vector3 RootFront, float RootChord, Vector3 TipFront, float TipChord, float Thickness)
{
    public Vector3 RootCentre => RootFront - Vector3.UnitZ * (RootChord * 0.5f);
    public Vector3 TipCentre => TipFront - Vector3.UnitZ * (TipChord * 0.5f);
}
