using System.Numerics;
using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Behind the level-complete panel, a camera circles slowly round the spot where the player finished. The
/// player's vehicle is hidden by then, so the pivot is where it was last seen.
/// </summary>
public sealed class EndPanelOrbit : Behaviour
{
    public GamePlayManager? gpm;
    public OrbitCam? orbit;
    public Transform? pivot;

    private Vector3 _last;
    private bool _shown;

    protected override void OnUpdate()
    {
        if (gpm?.levelCompletePanel == null || orbit == null || pivot == null) return;
        if (!gpm.levelCompletePanel.ActiveSelf)
        {
            if (gpm.player is { } p && p.ActiveInHierarchy) _last = p.Transform.Position;
            if (_shown) orbit.GameObject.SetActive(false);
            _shown = false;
            return;
        }
        if (_shown) return;
        _shown = true;
        pivot.Position = _last + new Vector3(0, 2f, 0);
        orbit.velocityX = 0.35f;
        orbit.GameObject.SetActive(true);
    }
}
