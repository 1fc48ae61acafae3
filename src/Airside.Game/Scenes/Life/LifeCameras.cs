/*
 * Creates two extra cameras, both left switched off, and the components on the root that control
 * them. PhotoMode receives the free camera and its viewpoints, while EndPanelOrbit switches the
 * orbit camera on and off with the level-complete panel. The existing cockpit camera only gains a
 * mouse look and its controller, and is skipped when the manager has none.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.Life;

/// <summary>The cameras the game adds to play: photo mode, the orbit behind the level-complete panel, the cockpit look.</summary>
public static class LifeCameras
{
    public static PhotoMode Build(GameObject root, AirportLayout layout, IReadOnlyList<Viewpoint> views, GamePlayManager gpm)
    {
        var photoCam = root.CreateChild("PhotoCamera");
        var cam = photoCam.AddComponent<Camera>();
        cam.Depth = PhotoMode.CameraDepth;
        cam.FarPlane = 4000f;
        var free = photoCam.AddComponent<CameraMovement>();
        free.speed = 30f;
        free.zoomSpeed = 8f;
        var trail = photoCam.AddComponent<SmoothFollowCSharp>();
        trail.distance = 16f;
        trail.height = 6f;
        // The camera object starts inactive, so its controller goes on the root instead, where
        // this switch doesn't affect it.
        photoCam.SetActive(false);
        var photo = root.AddComponent<PhotoMode>();
        photo.gpm = gpm;
        photo.photoCam = photoCam;
        // ToArray takes a copy, so later changes to the caller's list don't reach photo mode.
        photo.views = views.ToArray();

        Orbit(root, layout, gpm);
        if (gpm.planeCamInside != null)
        {
            var look = gpm.planeCamInside.AddComponent<SmoothMouseLook>();
            look.minimumX = -120f;
            look.maximumX = 120f;
            look.minimumY = -40f;
            look.maximumY = 50f;
            gpm.planeCamInside.AddComponent<CockpitLook>().look = look;
        }
        return photo;
    }

    /// <summary>The camera behind the level-complete panel, circling the control tower (or the map's centre).</summary>
    private static void Orbit(GameObject root, AirportLayout layout, GamePlayManager gpm)
    {
        var pivot = root.CreateChild("FinishPivot");
        pivot.Transform.Position = Landmark(layout);
        var orbitObj = root.CreateChild("FinishOrbitCamera");
        orbitObj.Transform.Rotation = MathUtil.FromEuler(14f, 210f, 0);
        var cam = orbitObj.AddComponent<Camera>();
        // One below photo mode's depth, so the two cameras keep a distinct order if both are
        // active.
        cam.Depth = PhotoMode.CameraDepth - 1f;
        var orbit = orbitObj.AddComponent<OrbitCam>();
        orbit.target = pivot.Transform;
        orbit.distance = 110f;
        // Slow decay, so the drift lasts the time a player spends on the panel.
        orbit.smoothTime = 0.02f;
        orbitObj.SetActive(false);
        var watch = root.AddComponent<EndPanelOrbit>();
        watch.gpm = gpm;
        watch.orbit = orbit;
    }

    /// <summary>
    /// Finds the first building named exactly "TowerShaft" and aims above its centre by 60% of its
    /// height, so a 50-unit shaft gives 30 units up. Renaming that building silently moves the
    /// orbit to the world origin.
    /// </summary>
    private static Vector3 Landmark(AirportLayout layout)
    {
        foreach (var b in layout.Buildings)
            if (b.Name == "TowerShaft") return b.Centre + new Vector3(0, b.Size.Y * 0.6f, 0);
        return Vector3.Zero;
    }
}
