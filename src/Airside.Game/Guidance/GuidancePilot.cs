using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

/// <summary>
/// Plays a level on what the HUD shows and nothing else: the guidance model's bearing, distance, route and
/// coupling guide, and the strain meter. It presses the same on-screen controls a player does, and the
/// same buttons. The proof that the guidance is enough to finish a ground level.
/// </summary>
public sealed partial class GuidancePilot : Behaviour
{
    public GamePlayManager? gpm;
    public PlayerDriver? driver;
    public GuidanceModel? guidance;

    /// <summary>Flies whatever aircraft the level hands the player; it sleeps while this pilot drives.</summary>
    public Autopilot? flyer;

    /// <summary>Once the level is complete, press "next level" after this many real seconds (never when null).</summary>
    public float? continueAfter;

    private float _waited;
    private float _doneFor;

    public bool Finished => gpm?.levelCompletePanel != null && gpm.levelCompletePanel.ActiveInHierarchy;

    protected override void OnUpdate()
    {
        var g = gpm!;
        if (Finished)
        {
            Release();
            _doneFor += Time.UnscaledDeltaTime;
            if (continueAfter is { } wait && _doneFor >= wait && g.nextBtn != null && g.nextBtn.ActiveInHierarchy)
            {
                _doneFor = float.NegativeInfinity;
                Autopilot.Press(g.nextBtn);
            }
            return;
        }
        if (HandToFlyer(g)) return;
        if (PressNextButton()) return;
        var m = guidance;
        if (m == null || !m.HasTarget || Time.TimeScale == 0f)
        {
            Release();
            return;
        }
        if (Shown(g.carControls)) Drive(m);
        else Release();
    }

    /// <summary>While the HUD shows aircraft controls the flyer has them; true while it does.</summary>
    private bool HandToFlyer(GamePlayManager g)
    {
        var flying = Shown(g.planeControls) || Shown(g.heliControls) || Shown(g.planeengineStartControls);
        if (flyer == null || flyer.Enabled == flying) return flying && flyer != null;
        if (flying) Release();
        flyer.Enabled = flying;
        return flying;
    }

    private bool PressNextButton()
    {
        var button = Autopilot.Pending(gpm!);
        if (button == null)
        {
            _waited = 0f;
            return false;
        }
        Release();
        _waited += Time.UnscaledDeltaTime;
        if (_waited < Autopilot.ReadingTime) return true;
        _waited = 0f;
        Autopilot.Press(button);
        return true;
    }

    private static bool Shown(GameObject? obj) => obj != null && obj.ActiveInHierarchy;

    private void Release() => driver?.LetGo();

    private static void Hold(OnScreenControl? control, float amount) => OnScreenControl.Hold(control, amount);

    /// <summary>The point <paramref name="ahead"/> metres along the route from the vehicle (the route's end if nearer).</summary>
    internal static Vector2 LookAhead(ReadOnlySpan<Vector2> route, float ahead)
    {
        if (route.Length == 0) return default;
        var left = ahead;
        for (var i = 1; i < route.Length; i++)
        {
            var len = Vector2.Distance(route[i - 1], route[i]);
            if (len >= left) return VectorCalls.Lerp(route[i - 1], route[i], left / MathF.Max(len, 1e-4f));
            left -= len;
        }
        return route[^1];
    }
}
