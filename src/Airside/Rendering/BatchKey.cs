namespace Airside.Rendering;

/// <summary>
/// What a static batch holds: one surface in one ground cell, casting shadows or not, at one level of detail
/// (<see cref="AnyDistance"/> for scenery drawn the same at every distance). Trees' levels are their models';
/// merged scenery's levels (<see cref="BySize"/>) leave out its smaller pieces, and one batch serves every level
/// from <see cref="Tier"/> to <see cref="LastTier"/> where they would hold the same.
/// </summary>
public readonly record struct BatchKey(Surface Surface, int CellX, int CellZ, bool Casts, int Tier, bool BySize = false, int LastTier = -1)
{
    public const int AnyDistance = -1;
}
