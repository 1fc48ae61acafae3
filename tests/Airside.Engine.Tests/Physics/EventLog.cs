/*
 * Records physics callbacks as lines of text that tests can compare in order. Trigger and contact
 * callbacks go through Note, which drops repeated stays, while a joint break writes its line
 * directly because no other collider is involved. The latest contact and break figures are kept in
 * fields beside the text.
 */
using System.Numerics;

namespace Airside.Engine.Tests.Physics;

/// <summary>Writes the physics callbacks its object hears as "object event other"; the stays between an
/// enter and an exit fold into one line.</summary>
public sealed class EventLog : Behaviour
{
    /// <summary>
    /// Can be set to a list shared by several logs, which then shows the order of events across
    /// objects.
    /// </summary>
    public List<string> Lines = new();
    public float LastBreakForce;
    public Vector3 LastContactNormal;
    public float LastContactSpeed;

    private readonly HashSet<string> _staying = new();

    private void Note(string what, Collider other)
    {
        var stay = $"{Name} stay {other.Name}";
        // Add returns false when the pair is already noted, so only the first stay is written.
        // Pairs are told apart by name alone.
        if (what == "stay" && !_staying.Add(stay)) return;
        // Forgetting the pair lets a second visit log its stay again: enter, stay, stay, exit,
        // enter, stay gives five lines.
        if (what != "stay") _staying.Remove(stay);
        Lines.Add($"{Name} {what} {other.Name}");
    }

    protected override void OnTriggerEnter(Collider other) => Note("enter", other);
    protected override void OnTriggerStay(Collider other) => Note("stay", other);
    protected override void OnTriggerExit(Collider other) => Note("exit", other);

    protected override void OnContactStart(Contact contact)
    {
        LastContactNormal = contact.Normal;
        LastContactSpeed = contact.RelativeSpeed;
        Note("contact", contact.Other);
    }

    protected override void OnJointBreak(float breakForce)
    {
        LastBreakForce = breakForce;
        Lines.Add($"{Name} break");
    }
}
