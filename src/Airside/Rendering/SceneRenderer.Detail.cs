using System.Numerics;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private Vector3 _viewPos;
    private float _drawDistance = float.MaxValue;

    private RenderSettings _settings = RenderSettings.For(Engine.Rendering.QualityLevel.High);

    /// <summary>What the current quality draws; the host sets it from the player's choice.</summary>
    public RenderSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            if (_sky.SunGlow != value.SunGlow)
            {
                _sky.Dispose();
                _sky = new SkyRenderer(value.SunGlow);
            }
            if (_shadow.Size != value.ShadowMapSize)
            {
                _shadow.Dispose();
                _shadow = new ShadowMap(value.ShadowMapSize, LiveShadowHalfExtent, narrow: true);
                if (ComparesShadows) ShadowCompare.TryEnable(_shadow.Depth.Id);
            }
            _shadowValid = false;
            _bakedKey = 0;
        }
    }

    /// <summary>Sets where detail and draw distance are measured from, for this frame.</summary>
    private void BeginDetail(Vector3 viewPos, float fogEnd, float fieldOfViewDegrees, int screenHeight)
    {
        _viewPos = viewPos;
        _smallestRatio = SmallestRatio(Settings.SmallestPixels, fieldOfViewDegrees, screenHeight);
        // Past the fog's end everything is the fog colour the screen is cleared with: nothing there to draw.
        _drawDistance = fogEnd > 0 ? fogEnd : float.MaxValue;
    }

    /// <summary>False for a static batch at another level of detail than its cell's distance asks for.</summary>
    private bool WantsTier(in RenderItem item)
    {
        if (item.Tier < 0) return true;
        var distance = CellDistance(item.CellMin, item.CellMax, _viewPos);
        if (!item.BySize) return item.Tier == TierAt(distance, Settings);
        var tier = PieceTierAt(distance, _smallestRatio);
        return tier >= item.Tier && tier <= item.LastTier;
    }

    /// <summary>
    /// The farthest level of merged scenery whose left-out pieces, seen from this far, would cover fewer pixels
    /// than the quality's smallest size: so a piece only goes where nobody could see it.
    /// </summary>
    public static int PieceTierAt(float distance, float smallestRatio)
    {
        var tier = 0;
        // A piece this wide (its bounding sphere's diameter) is below the smallest size from this far on.
        while (tier + 1 < StaticBatcher.Tiers && StaticBatcher.PieceTierSizes[tier + 1] * 0.5f < smallestRatio * distance) tier++;
        return tier;
    }

    /// <summary>Radius over distance below which a thing covers fewer than <paramref name="pixels"/> across.</summary>
    public static float SmallestRatio(float pixels, float fieldOfViewDegrees, int screenHeight) =>
        pixels * 0.5f * 2f * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f) / Math.Max(screenHeight, 1);

    /// <summary>0 full, 1 coarse, 2 far, by distance from the camera.</summary>
    public static int TierAt(float distance, RenderSettings settings) =>
        distance < settings.FullDetailDistance ? 0 : distance < settings.CoarseDetailDistance ? 1 : 2;

    /// <summary>Distance from a point to the nearest spot of a ground cell (seen as a square on the ground).</summary>
    public static float CellDistance(Vector2 min, Vector2 max, Vector3 p)
    {
        var dx = MathF.Max(0, MathF.Max(min.X - p.X, p.X - max.X));
        var dz = MathF.Max(0, MathF.Max(min.Y - p.Z, p.Z - max.Y));
        return MathF.Sqrt(dx * dx + dz * dz + p.Y * p.Y);
    }

    private float _smallestRatio;

    /// <summary>
    /// A moving part so far off that it spans less than a pixel or two: drawing it would cost a draw for
    /// nothing anyone sees. Merged scenery is never dropped this way (its batches are large).
    /// </summary>
    private bool BelowPixel(in RenderItem item)
    {
        if (item.Tier != BatchKey.AnyDistance || item.World.IsIdentity) return false;
        var d2 = Vector3.DistanceSquared(item.Center, _viewPos);
        return item.Radius * item.Radius < _smallestRatio * _smallestRatio * d2;
    }

    /// <summary>True when every bit of the sphere lies beyond the draw distance.</summary>
    private bool BeyondFog(in RenderItem item) =>
        Vector3.DistanceSquared(item.Center, _viewPos) > (_drawDistance + item.Radius) * (_drawDistance + item.Radius);
}
