/*
 * Turns each overridden engine callback into an entry such as "a.start", appended in call order,
 * so recorders given the same list show the order across objects. Journal and Label are read at
 * each call and need setting before the first one.
 */
using Airside.Engine;

namespace Airside.Engine.Tests.Core;

/// <summary>Writes each callback it hears into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnFixedUpdate() => Note("fixed");
    protected override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// Not an engine callback: it is heard only when a test schedules it.
    /// </summary>
    public void Ping() => Note("ping");
}
