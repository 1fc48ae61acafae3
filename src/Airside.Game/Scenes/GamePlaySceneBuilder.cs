using Airside.Engine;

namespace Airside.Game.Scenes;

/// <summary>Builds the "GamePlay" scene.</summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
    }
}
