namespace Airside.Engine;

/// <summary>Builds a scene's content in code, as a level editor would.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}

/// <summary>A builder from a delegate, for small scenes and tests.</summary>
public sealed class SceneBuilder : ISceneBuilder
{
    private readonly Action<Scene> _build;

    public SceneBuilder(Action<Scene> build) => _build = build;

    public void Build(Scene scene) => _build(scene);
}
