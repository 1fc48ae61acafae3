using System.Numerics;
using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.Life;

/// <summary>The cameras the game adds to play: photo mode, the orbit behind the level-complete panel, the cockpit look.</summary>
public static class LifeCameras
{
    public static PhotoMode Build(GameObject root, IReadOnlyList<Viewpoint> views, GamePlayManager gpm)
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
        photoCam.SetActive(false);
        var photo = root.AddComponent<PhotoMode>();
        photo.gpm = gpm;
        photo.photoCam = photoCam;
        photo.views = views.ToArray();

        Orbit(root, gpm);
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

    private static void Orbit(GameObject root, GamePlayManager gpm)
    {
        var pivot = root.CreateChild("FinishPivot");
        var orbitObj = root.CreateChild("FinishOrbitCamera");
        orbitObj.Transform.Rotation = MathUtil.FromEuler(18f, 30f, 0);
        var cam = orbitObj.AddComponent<Camera>();
        cam.Depth = PhotoMode.CameraDepth - 1f;
        var orbit = orbitObj.AddComponent<OrbitCam>();
        orbit.target = pivot.Transform;
        orbit.distance = 22f;
        orbit.smoothTime = 0.05f;
        orbitObj.SetActive(false);
        var watch = root.AddComponent<EndPanelOrbit>();
        watch.gpm = gpm;
        watch.orbit = orbit;
        watch.pivot = pivot.Transform;
    }
}
