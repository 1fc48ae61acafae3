/*
 * Turns the joints of the selected rig each frame from input values held in public fields.
 * OnUpdate does nothing while GameConstants.entryCheck is set; otherwise activeCharacter picks the
 * rig, and each joint is rotated by factor times input and then clamped. Nothing here resets the
 * inputs, so a joint keeps turning until its value returns to zero or it meets its limit.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

/// <summary>
/// The construction rigs: each joint turns by its input a fixed amount per frame and is held inside its
/// range. The selected vehicle number picks the rig.
/// </summary>
public sealed class CraneAnimations : Behaviour
{
    private enum Axis { X, Y, Z }

    public GamePlayManager? gpm;
    public GameObject? cutterMainBody, cutterHand, cutterTool;
    public GameObject? hammerMainBody, hammerHand, hammerTool;
    public GameObject? excavatorMainBody, excavatorHand, excavatorTool, excavatorScoop;
    public GameObject? truckBasket;
    public GameObject? cutterBlade, drill, scoopSnow;
    public float bodyTurnFactor = 5f, handTurnFactor = 5f, toolTurnFactor = 5f, scoopTurnFactor = 5f, basketTurnFactor = 5f;
    public float test1, test2;
    public float bodyRotationVal, handRotationVal, toolRotationVal, scoopRotationVal, basketRotationVal;
    public bool cutterCHeck, drillCheck;

    /// <summary>
    /// The attribute has the JIT optimise this method fully on its first compile, bypassing tiered
    /// compilation. With a factor of 5 and an input of 1, a joint moves 5 degrees per frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        if (GameConstants.entryCheck) return;
        switch (GameConstants.activeCharacter)
        {
            case 1:
                Turn(cutterMainBody!, Axis.Z, bodyTurnFactor * bodyRotationVal, 2, 100);
                Turn(cutterHand!, Axis.X, handTurnFactor * handRotationVal, 50, 120);
                Turn(cutterTool!, Axis.X, toolTurnFactor * toolRotationVal, 60, 160);
                break;
            case 2:
                Turn(hammerMainBody!, Axis.Z, bodyTurnFactor * bodyRotationVal, 2, 100);
                Turn(hammerHand!, Axis.Y, handTurnFactor * handRotationVal, 5, 45);
                Turn(hammerTool!, Axis.Y, toolTurnFactor * toolRotationVal, 2, 45);
                break;
            case 3:
                Turn(excavatorMainBody!, Axis.Z, bodyTurnFactor * bodyRotationVal, 2, 130);
                Turn(excavatorHand!, Axis.X, handTurnFactor * handRotationVal, 2, 65);
                Turn(excavatorTool!, Axis.X, toolTurnFactor * toolRotationVal, 2, 60);
                Turn(excavatorScoop!, Axis.X, scoopTurnFactor * scoopRotationVal, 2, 90);
                break;
            case 4:
                TurnBasket();
                break;
        }
    }

    public void playDrill(bool val)
    {
        // The shared drillerCheck flag is set together with the animation so the two agree.
        drill!.GetComponent<Animator>()!.SetBool("isTrue", val);
        GameConstants.drillerCheck = val;
    }

    public void playCytter(bool val) { }

    /// <summary>
    /// Rotates, reads the one angle back, clamps it and writes it with the other two at zero, so a
    /// joint can hold rotation about this axis only. At 98 with a step of 5 and a maximum of 100 it
    /// stops at 100; a joint resting at 0 under a minimum of 50 goes to 50 even without input.
    /// </summary>
    private static void Turn(GameObject joint, Axis axis, float degrees, float min, float max)
    {
        var t = joint.Transform;
        t.Rotate(AxisVector(axis), degrees);
        var angle = Math.Clamp(Component(t.LocalEulerAngles, axis), min, max);
        t.LocalEulerAngles = AxisVector(axis) * angle;
    }

    private void TurnBasket()
    {
        // The basket hangs at -90 about its own y and swings about z.
        var t = truckBasket!.Transform;
        t.Rotate(Vector3.UnitZ, basketTurnFactor * bodyRotationVal);
        var angle = Math.Clamp(t.LocalEulerAngles.Z, 50, 100);
        // Writing all three angles puts x back to 0 and y to -90 each frame, so only z carries
        // over.
        t.LocalEulerAngles = new Vector3(0, -90, angle);
    }

    private static Vector3 AxisVector(Axis axis) => axis switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Component(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };
}
