using System.Collections;

namespace Airside.Engine;

/// <summary>A running waiting routine; it ends with its owner's object or when stopped.</summary>
public sealed class Routine : IPendingOperation
{
    internal readonly IEnumerator Body;
    internal readonly Behaviour Owner;
    internal double ResumeAt;
    internal bool ResumeScaled;
    internal IPendingOperation? WaitingFor;
    internal Func<bool>? Condition;
    internal long AdvancedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
