/*
 * Toggles an animator flag through two methods that schedule each other, and raises a pole from
 * its trigger.
 */
using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Flips "goBack" every <see cref="time"/> seconds; a "pole" prop rises once the player arrives.</summary>
public sealed class AnimationSet : Behaviour
{
    public Animator? animator;
    public float time = 4f;

    protected override void OnStart() => Invoke(nameof(goBack), time);

    /// <summary>
    /// Sets the flag and books goBackAgain, which clears it and books this again; with time at 4 it
    /// rises at 4 s and falls at 8 s.
    /// </summary>
    public void goBack()
    {
        animator!.SetBool("goBack", true);
        Invoke(nameof(goBackAgain), time);
    }

    public void goBackAgain()
    {
        animator!.SetBool("goBack", false);
        Invoke(nameof(goBack), time);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("prop entered by " + other.GameObject.Name);
        if (CompareTag("pole") && other.GameObject.CompareTag("Player")) animator!.SetBool("goUp", true);
    }
}
