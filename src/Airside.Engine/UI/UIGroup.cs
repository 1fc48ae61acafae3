using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Sets a whole subtree at once: its opacity (a fading loading screen), whether it takes the pointer
/// and whether its widgets react (a panel that is still sliding in).
/// </summary>
public sealed class UIGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, nested groups multiplying in turn.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false the pointer passes through its graphics to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false no widget below it reacts, as if each were not interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether some group on this object or above it turns its widgets off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool Forbids(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.UIParts.Group;
            if (g is { Interactable: false, IsDestroyed: false }) return true;
        }
        return false;
    }
}
