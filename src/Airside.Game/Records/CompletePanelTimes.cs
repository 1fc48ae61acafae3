using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Records;

/// <summary>
/// Fills the complete panel's time and best-time lines when it is shown; after the last level it also
/// brings up the ending card and the button that reopens it.
/// </summary>
public sealed class CompletePanelTimes : Behaviour
{
    public GamePlayManager? gpm;
    public Text? time;
    public Text? best;
    public GameObject? ending;
    public GameObject? theEnd;

    protected override void OnEnabled()
    {
        var result = gpm?.GetComponent<LevelRun>()?.Result;
        if (time != null) time.Value = result is { } r ? "TIME  " + TimeText.Format(r.Seconds) : "";
        if (best != null)
            best.Value = result switch
            {
                null => "",
                { IsNewBest: true, PreviousBest: not null } => "NEW BEST TIME!",
                { IsNewBest: true } => "FIRST FINISH: THE TIME TO BEAT",
                { } r => "BEST  " + TimeText.Format(r.Best),
            };
        var last = result?.Level == GamePlayManager.LastLevel;
        theEnd?.SetActive(last);
        if (last) ending?.SetActive(true);
    }
}
