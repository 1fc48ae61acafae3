using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>The click every menu button plays.</summary>
public static class MenuAudio
{
    public static AudioSource ClickSource(Scene scene)
    {
        var obj = scene.CreateObject("ButtonClick");
        var source = obj.AddComponent<AudioSource>();
        return source;
    }
}
