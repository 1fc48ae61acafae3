using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Guidance;

/// <summary>Puts guidance into the gameplay scene: the model on the controller and the HUD layers that draw it.</summary>
public static class GuidanceSetup
{
    public static GuidanceModel Install(Scene scene, GamePlayManager gpm, AirportLayout airport)
    {
        var model = gpm.GameObject.AddComponent<GuidanceModel>();
        model.gpm = gpm;
        model.map = AirportMap.From(airport);
        var warning = gpm.GameObject.AddComponent<AudioSource>();
        warning.Clip = GuidanceSounds.StrainWarning;
        model.StrainWarningRaised += () =>
        {
            if (GuidanceLayers.ShowCouplingGuide) warning.Play();
        };
        if (gpm.mainCanvas != null) GuidanceHud.Build(gpm.mainCanvas.Transform, model);
        RouteChevrons.Build(scene, model);
        return model;
    }
}
