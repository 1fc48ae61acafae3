/*
 * Ties each scene name to the builder that fills it, then attaches what spans scenes to the same
 * world: a handler on scene loads, autoplay, the current player preferences and the saving notice.
 */
using Airside.Engine;

namespace Airside.Game.Scenes;

/// <summary>The game's six scenes in build order; the splash opens at launch.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string CharacterSelection = "CharacterSelection";
    public const string GamePlay = "GamePlay";

    public static void RegisterAll(World world)
    {
        var scenes = world.Scenes;
        scenes.Register(SplashSceneBuilder.SceneName, new SplashSceneBuilder());
        scenes.Register(MainMenu, new MainMenuSceneBuilder());
        scenes.Register(ModeSelection, new ModeSelectionSceneBuilder());
        scenes.Register(LevelSelection, new LevelSelectionSceneBuilder());
        scenes.Register(CharacterSelection, new CharacterSelectionSceneBuilder());
        scenes.Register(GamePlay, new GamePlaySceneBuilder());
        // Runs on each scene load, not just the first; a second call to RegisterAll would add
        // another handler and run this twice per load.
        scenes.SceneLoaded += _ => OrviAdHandler.RunOnStart();
        Gameplay.Autoplay.Install(world);
        Preferences.PreferencesLink.Attach(world, Preferences.PlayerPreferences.Current);
        Notices.SavingNotice.Install(world);
    }
}
