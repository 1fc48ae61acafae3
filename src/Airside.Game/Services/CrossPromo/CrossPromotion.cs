using Airside.Engine;

namespace Airside.Game;

/// <summary>Brings up a prepared promo object when a button or event asks for it.</summary>
public sealed class CrossPromotion : Behaviour
{
    public GameObject[] AdsArray = [];

    /// <summary>Activates the first promo object, whatever the length of the array; nothing is hidden.</summary>
    public void CallCrossPromoAd()
    {
        if (AdsArray.Length > 0) AdsArray[0].SetActive(true);
    }
}
