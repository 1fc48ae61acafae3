using Airside.Engine;
using Airside.Game.Missions;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Works the construction rigs' controls as an operator would: each input sways back and forth at its own
/// pace, so the joints sweep to their stops and back, and the breaker strikes in bursts.
/// </summary>
public sealed class RigOperator : Behaviour
{
    /// <summary>Largest input; with the rig's factor of 5 that is degrees per frame.</summary>
    public float amplitude = 0.16f;
    public float drillOn = 1.6f;
    public float drillOff = 2.4f;
    public CraneAnimations? crane;

    protected override void OnStart() => Invoke(nameof(StartDrill), drillOff);

    protected override void OnUpdate()
    {
        if (crane == null) return;
        var t = Time.TimeSinceStart;
        crane.bodyRotationVal = amplitude * MathF.Sin(t * 0.9f);
        crane.handRotationVal = amplitude * MathF.Sin(t * 1.3f + 1f);
        crane.toolRotationVal = amplitude * MathF.Sin(t * 1.7f + 2f);
        crane.scoopRotationVal = amplitude * MathF.Sin(t * 2.1f + 0.5f);
    }

    public void StartDrill()
    {
        crane?.playDrill(true);
        Invoke(nameof(StopDrill), drillOn);
    }

    public void StopDrill()
    {
        crane?.playDrill(false);
        Invoke(nameof(StartDrill), drillOff);
    }
}
