using Airside.Engine;
using Airside.Game.Audio;

namespace Airside.Game.Menus;

/// <summary>The menus' sounds: the click every button plays and the background tune.</summary>
public static class MenuAudio
{
    public const float MusicVolume = 0.45f;

    public static AudioSource ClickSource(Scene scene)
    {
        var source = scene.CreateObject("ButtonClick").AddComponent<AudioSource>();
        source.Clip = SoundBank.Click;
        return source;
    }

    /// <summary>The looping tune on the background-sound keeper; it starts with the object.</summary>
    public static void AddMusic(GameObject keeper)
    {
        var music = keeper.AddComponent<AudioSource>();
        music.Clip = SoundBank.Music;
        music.Loop = true;
        music.IsMusic = true;
        music.Volume = MusicVolume;
        music.PlayOnCreate = true;
    }
}
