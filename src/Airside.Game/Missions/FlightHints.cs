using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

/// <summary>Hints shown and hidden as a flight passes its flags: the climb hint goes, the slow-down hint comes.</summary>
public static class FlightHints
{
    /// <summary>(level, flags passed, hide the first hint?) — otherwise show the slow-down hints.</summary>
    internal static readonly (int Level, int Passed, bool HideFirst)[] Table =
    [
        (3, 1, true),
        (4, 1, true),
        (4, 3, false),
        (8, 1, true),
        (8, 10, false),
        (12, 7, true),
        (12, 19, false),
        (13, 3, false),
    ];

    public static void Apply(GamePlayManager gpm, int level, int passed)
    {
        foreach (var row in Table)
        {
            if (row.Level != level || row.Passed != passed) continue;
            if (row.HideFirst)
            {
                gpm.sliderAnim[0].SetActive(false);
            }
            else
            {
                gpm.speedSlow!.SetActive(true);
                gpm.sliderAnim[1].SetActive(true);
            }
        }
    }
}
