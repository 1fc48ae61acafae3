using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Frames the chase camera for a level whose vehicle is long (the bus, the tanker): when the level's root is
/// shown it sets the follow distance and height, so the view starts behind the vehicle rather than in it.
/// Later steps that set their own framing override it.
/// </summary>
public sealed class LevelCamera : Behaviour
{
    public GamePlayManager? gpm;
    public float distance = 8f;
    public float height = 3f;

    protected override void OnEnabled()
    {
        if (gpm?.mainCam != null) VehicleKit.SetChaseOffset(gpm.mainCam, distance, height);
    }

    public static void Frame(GamePlayContext ctx, GameObject root, float distance, float height)
    {
        var framing = root.AddComponent<LevelCamera>();
        framing.gpm = ctx.Gpm;
        framing.distance = distance;
        framing.height = height;
    }
}
