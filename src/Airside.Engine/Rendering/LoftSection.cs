namespace Airside.Engine;

/// <summary>One elliptical cross-section of a <see cref="Primitives.Loft"/>: at <paramref name="Z"/>, centred at height <paramref name="CentreY"/>.</summary>
public readonly record struct LoftSection(float Z, float HalfWidth, float HalfHeight, float CentreY = 0f)
{
    /// <summary>A round section.</summary>
    public static LoftSection Round(float z, float radius, float centreY = 0f) => new(z, radius, radius, centreY);
}
