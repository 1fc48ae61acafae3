/*
 * Builds the menu's two modal panels, the quit confirmation and the privacy consent, on the
 * overlay canvas. Build calls each method once the controller it wires to exists, stores the
 * returned root on that controller, and later lists both roots as blockers for the menu's own
 * shortcuts. The exit panel is returned hidden, while the consent panel is returned as built and
 * its visibility is left to PrivacyPolicy.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

public sealed partial class MainMenuSceneBuilder
{
    public const string ConsentText =
        "We use data about how you play to show ads that suit you and to learn which parts of the airport " +
        "players enjoy, so we can make the game better. The game plays the same whatever you choose.";

    private static GameObject BuildExitPanel(Transform overlay, MainMenu menu)
    {
        var root = UiFactory.Fill(overlay, "ExitPanel");
        UiFactory.Dimmer(root.Transform, "Shade");
        var card = UiFactory.Panel(root.Transform, "Card", Center, new Vector2(560, 300)).Transform;
        UiFactory.Label(card, "Heading", "LEAVING ALREADY?", UiFonts.Heading, Center, new Vector2(520, 60),
            new Vector2(0, -80), bold: true);
        UiFactory.Label(card, "Body", "Your progress is saved. Quit the game?", UiFonts.Body, Center,
            new Vector2(520, 40), new Vector2(0, -20), UiPalette.TextMuted);
        var yes = UiFactory.Button(card, "Yes", "QUIT", ButtonStyle.Danger, Center, new Vector2(220, 76),
            new Vector2(-125, 75));
        yes.AddClick(menu.YesExit);
        var no = UiFactory.Button(card, "No", "KEEP PLAYING", ButtonStyle.Success, Center, new Vector2(220, 76),
            new Vector2(125, 75), fontSize: UiFonts.Body);
        no.AddClick(menu.NoResumePlay);
        // Back goes to the button that keeps the player in the game; quitting is on Confirm,
        // through the shortcut below.
        no.On(InputAction.Back);
        ActionPrompt.Attach(no, PromptPlace.Corner);
        ActionPrompt.Attach(yes.Transform, InputAction.Confirm, PromptPlace.Corner);

        // The shortcut sits on the panel's root, so it is switched on and off with the panel.
        var keys = root.AddComponent<MenuShortcut>();
        keys.buttons = [yes];
        // Starts closed; the corner Exit button asks for it through
        // MainMenu.toggleExitScreen(true).
        root.SetActive(false);
        return root;
    }

    private static GameObject BuildConsentPanel(Transform overlay, PrivacyPolicy policy)
    {
        var root = UiFactory.Fill(overlay, "PrivacyPanel");
        UiFactory.Dimmer(root.Transform, "Shade");
        var card = UiFactory.Panel(root.Transform, "Card", Center, new Vector2(720, 460)).Transform;
        UiFactory.Icon(card, "Badge", UiSprites.Lock, Center, new Vector2(56, 56), new Vector2(0, -175),
            UiPalette.Accent);
        UiFactory.Label(card, "Heading", "YOUR PRIVACY", UiFonts.Heading, Center, new Vector2(660, 56),
            new Vector2(0, -118), bold: true);
        var body = UiFactory.Label(card, "Body", ConsentText, UiFonts.Body, Center, new Vector2(640, 130),
            new Vector2(0, -15), UiPalette.TextMuted);
        // The text is too long for one line of 640. Offsets grow downward from the card's centre,
        // so the wrapped text has from -80 to 50 before it meets the policy link, which begins at
        // 60; longer wording needs the layout moved.
        body.Wrap = true;
        var link = UiFactory.Button(card, "PolicyLink", "READ OUR PRIVACY POLICY", ButtonStyle.Quiet, Center,
            new Vector2(360, 44), new Vector2(0, 82), fontSize: UiFonts.Small);
        link.AddClick(policy.visitWebsite);
        var accept = UiFactory.Button(card, "Accept", "ACCEPT", ButtonStyle.Success, Center, new Vector2(260, 76),
            new Vector2(145, 165));
        accept.AddClick(policy.acceptPolicy);
        var decline = UiFactory.Button(card, "Decline", "DECLINE", ButtonStyle.Quiet, Center, new Vector2(260, 76),
            new Vector2(-145, 165));
        decline.AddClick(policy.declinePolicy);
        var close = UiFactory.IconButton(card, "ClosePrivacy", UiSprites.Close, ButtonStyle.Quiet,
            new Vector2(1f, 0f), 48, new Vector2(-16, 16));
        // Closing only hides the panel: it calls neither acceptPolicy nor declinePolicy.
        close.AddClick(() => policy.togglePrivacyPanel(false));

        var keys = root.AddComponent<MenuShortcut>();
        // Confirm is tied to ACCEPT alone; DECLINE has to be clicked or focused.
        keys.buttons = [accept];
        ActionPrompt.Attach(accept.Transform, InputAction.Confirm, PromptPlace.Corner);
        return root;
    }
}
