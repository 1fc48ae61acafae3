using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Root of a UI tree, scaled from a 1280 x 720 reference to the window. It covers the whole window;
/// disabling it or its object hides the tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvases with a higher order draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 scales with the width, 1 with the height, between blends (as a log average).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// Never scales past the size at which the whole reference rectangle fits the window, so a layout made for
    /// 1280 x 720 neither runs off a very wide window nor crowds a squarer one.
    /// </summary>
    public bool FitReference { get; set; }

    /// <summary>The button Enter (or the pad's south button) clicks while this canvas is the topmost with one.</summary>
    public Button? DefaultButton { get; set; }

    /// <summary>Canvas units to window pixels at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>Registration order, so equal sort orders keep a stable draw order.</summary>
    internal long Sequence;

    /// <summary>The scale for a window of this size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float ScaleFor(System.Numerics.Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logW = MathF.Log2(screen.X / ReferenceWidth);
        var logH = MathF.Log2(screen.Y / ReferenceHeight);
        var scale = MathF.Pow(2f, logW + (logH - logW) * match);
        if (!FitReference) return scale;
        return MathF.Min(scale, MathF.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight));
    }

    protected override void OnEnabled() => World.UI.AddCanvas(this);
    protected override void OnDisabled() => World.UI.RemoveCanvas(this);
}
