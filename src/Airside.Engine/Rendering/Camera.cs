namespace Airside.Engine;

/// <summary>A view into the world. The host draws with the enabled, active camera of the highest depth.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearPlane { get; set; } = 0.3f;
    public float FarPlane { get; set; } = 2000f;
    public float Depth { get; set; }
    public Color Background { get; set; } = Color.Hex(0x8FC8F0);

    /// <summary>The camera the host draws with now, or null.</summary>
    public static Camera? Active(World world)
    {
        Camera? best = null;
        foreach (var cam in world.FindComponents<Camera>())
            if (cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth)) best = cam;
        return best;
    }
}
