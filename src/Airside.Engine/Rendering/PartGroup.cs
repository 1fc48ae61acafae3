namespace Airside.Engine;

/// <summary>
/// Marks an object whose renderers, with those of its children, make up one moving thing (a person, a vehicle):
/// its parts may swing, turn or hide, but it is seen as a whole. The host may then draw it as one draw per
/// surface instead of one per part. A group further down the tree keeps its own parts.
/// </summary>
public sealed class PartGroup : Component
{
    public bool Enabled { get; set; } = true;
}
