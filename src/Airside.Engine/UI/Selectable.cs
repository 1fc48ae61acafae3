namespace Airside.Engine;

/// <summary>
/// A widget the player can press or drag. The pointer reaches it through a raycast-target graphic on its
/// object or below it; its <see cref="TargetGraphic"/> is tinted by state when drawn.
/// </summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; null means the first graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.93f, 0.93f, 0.93f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.55f);

    /// <summary>Pointer is over it (set by the UI each frame).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on it and is held there; on-screen pedals read this every frame.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Enabled, active and interactable, and no group above it forbids: the only state in which it reacts.</summary>
    public bool CanInteract => Interactable && IsActiveAndEnabled && !UIGroup.Forbids(Transform);

    /// <summary>The tint its target graphic gets for its present state.</summary>
    public Color StateTint => TintFor(CanInteract);

    internal Color TintFor(bool canInteract) =>
        !canInteract ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    internal Graphic? ResolveTargetGraphic()
    {
        if (TargetGraphic != null) return TargetGraphic;
        foreach (var g in GameObject.UIParts.Graphics)
            if (!g.IsDestroyed) return g;
        return null;
    }

    internal void ClearPointerState()
    {
        IsHovered = false;
        IsPressed = false;
    }

    protected override void OnDisabled() => ClearPointerState();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        ClearPointerState();
    }

    internal void LogHandlerFailure(Exception e) =>
        World.Log.Error($"{GetType().Name} on {GameObject.Name}: handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
