namespace Airside.Engine;

/// <summary>The ears of the scene. While none is enabled and active, every source is silent.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnabled() => World.Audio.ListenerChanged(true);

    protected override void OnDisabled() => World.Audio.ListenerChanged(false);
}
