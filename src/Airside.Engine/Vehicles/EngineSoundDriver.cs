namespace Airside.Engine;

/// <summary>Keeps a looping engine sound running while an engine runs, its pitch following the engine.</summary>
internal static class EngineSoundDriver
{
    public static void Drive(AudioSource? source, bool running, float pitch)
    {
        if (source == null || source.IsDestroyed || source.Clip == null) return;
        if (!running)
        {
            if (source.IsPlaying) source.Stop();
            return;
        }
        source.Pitch = pitch;
        if (source.IsPlaying || !source.IsActiveAndEnabled) return;
        source.Loop = true;
        source.Play();
    }
}
