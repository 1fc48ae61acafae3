using Airside.Engine;

namespace Airside.Game.Scenes;

public sealed class CharacterSelectionSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
    }
}
