using Airside.Engine;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The boom's two states, behind the barrier's animation controller: it goes up when the player arrives
/// ("goUp", which is never set back) or a destination opens it ("isOpen"), and comes down when the
/// destination closes it again. The pole's pose follows <see cref="Raised"/>.
/// </summary>
public sealed class BarrierBoom : Behaviour
{
    public const string Raised = "isRaised";

    public Animator? animator;

    private bool _goUp;
    private bool _isOpen;

    // Late, so the triggers, scheduled closes and this frame's calls have all set their values.
    protected override void OnLateUpdate()
    {
        var a = animator!;
        var goUp = a.GetBool("goUp");
        var isOpen = a.GetBool("isOpen");
        if ((goUp && !_goUp) || (isOpen && !_isOpen)) a.SetBool(Raised, true);
        else if (!isOpen && _isOpen) a.SetBool(Raised, false);
        _goUp = goUp;
        _isOpen = isOpen;
    }
}
