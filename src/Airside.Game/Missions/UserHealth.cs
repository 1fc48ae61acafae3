/*
 * Hides the icon that matches GameConstants.hitCount, which is only read here, so the count must
 * be raised before changeHealth is called.
 */
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

/// <summary>Five health icons; each hit hides one, the fifth first.</summary>
public sealed class UserHealth : Behaviour
{
    public GamePlayManager? gpm;
    public GameObject? health1;
    public GameObject? health2;
    public GameObject? health3;
    public GameObject? health4;
    public GameObject? health5;

    public void changeHealth()
    {
        // One call hides one icon, so a skipped count leaves its icon showing; 0 or anything above
        // 5 hides nothing.
        var icon = GameConstants.hitCount switch
        {
            1 => health5,
            2 => health4,
            3 => health3,
            4 => health2,
            5 => health1,
            _ => null,
        };
        icon?.SetActive(false);
    }
}
