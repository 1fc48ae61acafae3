/*
 * Gives builders and the code that looks parts up one shared spelling for each child object. A
 * lookup by name is not checked by the compiler, so a part built under a different string is
 * simply not found. These are constants, whose values are copied into the code that uses them, so
 * any assembly that refers to them must be rebuilt after a change. No model has all of these
 * parts.
 */
namespace Airside.Game.Scenes.Models;

/// <summary>Names of the child objects that gameplay finds on models (Transform.FindDeep).</summary>
public static class PartNames
{
    public const string Body = "Body";
    /// <summary>
    /// Dress adds this child only when the part has glass geometry, so a lookup must allow for its
    /// absence. The same holds for Lights.
    /// </summary>
    public const string Glass = "Glass";
    public const string Lights = "Lights";
    public const string Livery = "Livery";
    /// <summary>
    /// Left is the -X side and right is +X, for a model facing +Z.
    /// </summary>
    public const string WheelFrontLeft = "Wheel_FL";
    public const string WheelFrontRight = "Wheel_FR";
    public const string WheelRearLeft = "Wheel_RL";
    public const string WheelRearRight = "Wheel_RR";
    public const string WheelMiddleLeft = "Wheel_ML";
    public const string WheelMiddleRight = "Wheel_MR";

    /// <summary>Tow hook of the push-back truck; gameplay tags it "attach".</summary>
    public const string TowHook = "TowHook";
    public const string HitchFront = "HitchFront";
    public const string HitchRear = "HitchRear";
    public const string HoseReel = "HoseReel";
    /// <summary>
    /// On the refueller this hangs under HoseReel, not directly under the root, so a search of the
    /// root's immediate children misses it.
    /// </summary>
    public const string HoseNozzle = "HoseNozzle";
    public const string Luggage = "Luggage";
    public const string Stairs = "Stairs";
    public const string StairsTop = "StairsTop";
    public const string Beacon = "Beacon";
    /// <summary>
    /// An empty marker without a mesh; its position is what matters.
    /// </summary>
    public const string DriverSeat = "DriverSeat";
    public const string PassengerDoor = "PassengerDoor";

    public const string Propeller = "Propeller";
    public const string MainRotor = "MainRotor";
    public const string TailRotor = "TailRotor";
    public const string NoseGear = "NoseGear";
    public const string MainGearLeft = "MainGear_L";
    public const string MainGearRight = "MainGear_R";
    public const string DoorFront = "DoorFront";
    public const string DoorRear = "DoorRear";
    public const string CargoDoor = "CargoDoor";
    public const string FuelPoint = "FuelPoint";
    public const string Elevator = "Elevator";
    public const string Rudder = "Rudder";
    public const string AileronLeft = "Aileron_L";
    public const string AileronRight = "Aileron_R";
    public const string CameraMount = "CameraMount";

    /// <summary>
    /// Top of the body's joint chain: moving or turning this part carries the torso, head, arms and
    /// legs with it.
    /// </summary>
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm_L";
    public const string UpperArmRight = "UpperArm_R";
    public const string ForearmLeft = "Forearm_L";
    public const string ForearmRight = "Forearm_R";
    public const string HandLeft = "Hand_L";
    public const string HandRight = "Hand_R";
    public const string ThighLeft = "Thigh_L";
    public const string ThighRight = "Thigh_R";
    public const string ShinLeft = "Shin_L";
    public const string ShinRight = "Shin_R";

    public const string Pole = "Pole";
    public const string Flag = "Flag";
}
