using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>Fills the fail panel's reason and hint lines each time the panel is shown.</summary>
public sealed class FailPanelText : Behaviour
{
    public Text? reason;
    public Text? hint;

    protected override void OnEnabled()
    {
        var why = LevelFailure.Reason;
        if (reason != null) reason.Value = LevelFailure.Summary(why);
        if (hint != null) hint.Value = LevelFailure.Hint(why);
    }
}
