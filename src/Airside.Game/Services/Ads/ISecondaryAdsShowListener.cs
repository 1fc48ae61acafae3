namespace Airside.Game;

/// <summary>Hears how a secondary placement's show went; may be called from any thread.</summary>
public interface ISecondaryAdsShowListener
{
    void OnSecondaryAdsShowFailure(string placementId, SecondaryAdsShowError error, string message);
    void OnSecondaryAdsShowStart(string placementId);
    void OnSecondaryAdsShowClick(string placementId);
    void OnSecondaryAdsShowComplete(string placementId, SecondaryAdsShowCompletionState state);
}
