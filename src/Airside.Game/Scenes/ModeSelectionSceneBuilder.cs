using Airside.Engine;

namespace Airside.Game.Scenes;

public sealed class ModeSelectionSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
    }
}
