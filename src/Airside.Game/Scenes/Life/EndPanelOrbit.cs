using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Behind the level-complete panel, a camera circles slowly round the airport's landmark. The level's
/// vehicles are hidden by then, so the panel gets the airport itself as its backdrop.
/// </summary>
public sealed class EndPanelOrbit : Behaviour
{
    public GamePlayManager? gpm;
    public OrbitCam? orbit;
    public float drift = 0.25f;

    private bool _shown;

    protected override void OnUpdate()
    {
        if (gpm?.levelCompletePanel == null || orbit == null) return;
        var shown = gpm.levelCompletePanel.ActiveSelf;
        if (shown == _shown) return;
        _shown = shown;
        orbit.GameObject.SetActive(shown);
        if (shown) orbit.velocityX = drift;
    }
}
