/*
 * Carries the scene, airport, controller, level manager and HUD as one bundle, so that each
 * level's content works on the same instances; these are fixed at construction, while Chime stays
 * null until it is assigned.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>What a level's content file needs while the gameplay scene is built.</summary>
public sealed class GamePlayContext
{
    public GamePlayContext(Scene scene, AirportLayout airport, GamePlayManager gpm, LevelManager lm, HudParts hud)
    {
        Airport = airport;
        Scene = scene;
        Gpm = gpm;
        Lm = lm;
        Hud = hud;
    }

    public Scene Scene { get; }
    public AirportLayout Airport { get; }
    public GamePlayManager Gpm { get; }
    public LevelManager Lm { get; }
    public HudParts Hud { get; }
    public AudioSource? Chime { get; set; }
}
