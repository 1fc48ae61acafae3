using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// The consent overlay of the main menu. Asks once per install; either answer starts the ads (once per run),
/// and accepting is saved and starts analytics. With consent on record the panel never shows and the accept
/// steps run again at every main-menu visit.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    public const float AnalyticsDelay = 0.3f;

    public GameObject privacyPanel = null!;
    public string privacyLink = "";
    public GameObject GA = null!;

    protected override void OnCreated()
    {
        if (World.Settings.GetInt(GameConstants.privacy, 0) != 1) return;
        GameConstants.policyPanelOn = true;
        privacyPanel.SetActive(false);
        acceptPolicy();
    }

    public void acceptPolicy()
    {
        privacyPanel.SetActive(false);
        GameConstants.policyPanelOn = true;
        OrviAdHandler.initializeSDK(true);
        World.Settings.SetInt(GameConstants.privacy, 1);
        World.Settings.Save();
        World.Instantiate(GA).SetActive(true);
        Invoke(nameof(GAstart), AnalyticsDelay);
    }

    public void declinePolicy()
    {
        privacyPanel.SetActive(false);
        OrviAdHandler.initializeSDK(false);
    }

    public void visitWebsite() => World.Application.OpenUrl(privacyLink);

    public void togglePrivacyPanel(bool val)
    {
        privacyPanel.SetActive(val);
        GameConstants.policyPanelOn = !val;
    }

    public void GAstart() => Analytics.initialize(true);
}
