using Airside.Engine;

namespace Airside.Game.Scenes;

public sealed class LevelSelectionSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
    }
}
