namespace Airside.Game;

/// <summary>Hears how the secondary network's start went; may be called from any thread.</summary>
public interface ISecondaryAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(SecondaryAdsInitializationError error, string message);
}
