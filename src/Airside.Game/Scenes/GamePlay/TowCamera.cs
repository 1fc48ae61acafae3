using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Put on a towed aircraft: while it hangs on the truck's hitch the chase camera rides high enough behind
/// the truck to see over the aircraft's nose, so the truck and what it tows are both in view. The step
/// that hooks it on sets its own distance first; this framing replaces it for the tow.
/// </summary>
public sealed class TowCamera : Behaviour
{
    public GamePlayManager? gpm;
    public float distance = 26f;
    public float height = 15f;
    public float lookHeight = 1f;

    private float _restoreLook = -1f;

    protected override void OnEnabled()
    {
        if (gpm?.mainCam != null) _restoreLook = VehicleKit.SetChaseFraming(gpm.mainCam, distance, height, lookHeight);
    }

    protected override void OnDisabled()
    {
        if (gpm?.mainCam == null || _restoreLook < 0f) return;
        VehicleKit.SetChaseLookHeight(gpm.mainCam, _restoreLook);
        _restoreLook = -1f;
    }

    public static void Add(GamePlayContext ctx, GameObject towed, float distance, float height, float lookHeight)
    {
        var framing = towed.AddComponent<TowCamera>();
        framing.gpm = ctx.Gpm;
        framing.distance = distance;
        framing.height = height;
        framing.lookHeight = lookHeight;
    }
}
