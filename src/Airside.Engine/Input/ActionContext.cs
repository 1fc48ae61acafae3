namespace Airside.Engine;

/// <summary>
/// Where an action is read. Two actions may share a key only when they are never read in the same place,
/// which is how E can start the engine and also work the rudder once flying.
/// </summary>
[Flags]
public enum ActionContext
{
    None = 0,
    Menu = 1,
    Start = 2,
    Ground = 4,
    Air = 8,
    Heli = 16,
    Level = Start | Ground | Air | Heli,
    Always = Menu | Level,
}
