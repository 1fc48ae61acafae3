namespace Airside.Rendering;

/// <summary>
/// What a static batch holds: one surface in one ground cell, casting shadows or not, at one level of detail
/// (<see cref="AnyDistance"/> for scenery drawn the same at every distance). Trees' levels are their models';
/// merged scenery's levels (<see cref="BySize"/>) leave out its smaller pieces.
/// </summary>
public readonly record struct BatchKey(Surface Surface, int CellX, int CellZ, bool Casts, int Tier, bool BySize = false)
{
    public const int AnyDistance = -1;
}
