/*
 * Assembles the main menu scene: backdrop, three stacked canvases, and one controller object
 * carrying MainMenu, PrivacyPolicy and the input helpers. Build runs in dependency order: the
 * controllers come first because button handlers bind to them, then the panels, then the main
 * column and corner buttons, and last the shortcut and idle components, which need references to
 * the finished panels. Clicks then go straight from the buttons to the controllers, which hold the
 * panels they show and hide.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Attract;
using Airside.Game.Menus;
using Airside.Game.Scenes.Settings;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

/// <summary>
/// Builds "MainMenu": the airport seen from a slowly circling camera, the title and play button over it,
/// store links, the exit confirmation, the consent overlay and the loading screen.
/// </summary>
public sealed partial class MainMenuSceneBuilder : ISceneBuilder
{
    public const string PrivacyLink = "https://airside.example.com/privacy";

    /// <summary>
    /// Anchors are fractions of the parent with y running downward: (0.5, 0) is top centre and (1,
    /// 1) bottom right.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public void Build(Scene scene)
    {
        MenuServices.AddSurvivors(scene);
        // The player's own car on the apron, framed to the right of the menu card.
        MenuBackdrop.Build(scene, yawOffset: -16f, ownCar: true);

        var click = MenuAudio.ClickSource(scene);
        // Sort order decides what covers what: the loading screen (20) lies over the dialogs (10),
        // and those over the menu.
        var ui = UiFactory.Canvas(scene, "Canvas");
        var overlay = UiFactory.Canvas(scene, "Overlay", sortOrder: 10);
        var loadingCanvas = UiFactory.Canvas(scene, "LoadingCanvas", sortOrder: 20);

        var controller = scene.CreateObject("MainMenu");
        var menu = controller.AddComponent<MainMenu>();
        menu.btnSound = click;
        menu.loading = UiLoadingPanel.Build(loadingCanvas.Transform, out var percent);
        menu.loadslider = percent;
        // The menu component must already exist, since the panel's buttons bind to its methods
        // here.
        menu.exitPanel = BuildExitPanel(overlay.Transform, menu);

        var policy = controller.AddComponent<PrivacyPolicy>();
        policy.privacyLink = PrivacyLink;
        policy.GA = MenuServices.AnalyticsTemplate(scene);
        policy.privacyPanel = BuildConsentPanel(overlay.Transform, policy);

        // Must be set before the blocker lists below, which read menu.settings.root at once.
        menu.settings = SettingsScreenBuilder.Build(scene);
        var card = ControlsCardBuilder.Build(scene, holdTime: false);
        var play = BuildMainColumn(ui.Transform, menu);
        BuildCorners(ui.Transform, menu, policy);
        MenuServices.AddPromoTiles(ui.Transform);

        controller.AddComponent<MenuFocus>().start = [play];
        var keys = controller.AddComponent<MenuShortcut>();
        keys.buttons = [play];
        ActionPrompt.Attach(play.Transform, InputAction.Confirm, PromptPlace.Corner);
        // Confirm also answers the exit and consent panels, so PLAY's shortcut has to give way
        // while one of these is open. The array takes the references as they are now, so a panel
        // built after this line would be missing from it.
        keys.blockers = [menu.exitPanel, policy.privacyPanel, menu.loading, menu.settings.root];
        // The idle watcher has the controls card as an extra blocker, which PLAY's shortcut does
        // not list.
        controller.AddComponent<AttractIdle>().blockers =
            [menu.exitPanel, policy.privacyPanel, menu.loading, menu.settings.root, card.card!];
    }

    private static Button BuildMainColumn(Transform canvas, MainMenu menu)
    {
        var column = UiFactory.Group(canvas, "Menu", new Vector2(0f, 0.5f), new Vector2(520, 620), new Vector2(60, 0));
        // With the pivot on the left edge, the offset of 60 is the gap to the screen's side and
        // the column covers X 60 to 580. A centred pivot would put its left edge at -200.
        column.GetComponent<UIRect>()!.Pivot = new Vector2(0f, 0.5f);
        var card = UiFactory.Panel(column.Transform, "Card", Center, new Vector2(520, 620), Vector2.Zero,
            UiPalette.Panel.WithAlpha(0.82f));
        var c = card.Transform;
        // Offsets from this anchor measure down from the card's top edge: PLAY at 280 with height
        // 96 ends at 376, and the next row starts at 400.
        var top = new Vector2(0.5f, 0f);
        UiFactory.Icon(c, "Badge", UiSprites.Plane, top, new Vector2(64, 64), new Vector2(0, 40), UiPalette.Accent);
        UiFactory.Title(c, "Title", GameInfo.Title.ToUpperInvariant(), UiFonts.Title, top, new Vector2(480, 100),
            new Vector2(0, 110));
        UiFactory.Label(c, "Tagline", "GROUND CREW  ·  PILOT", UiFonts.Small, top, new Vector2(480, 30),
            new Vector2(0, 212), UiPalette.TextMuted, bold: true);

        var play = UiFactory.Button(c, "Play", "PLAY", ButtonStyle.Primary, top, new Vector2(400, 96),
            new Vector2(0, 280), UiSprites.Play, UiFonts.Heading);
        play.AddClick(menu.toNewGame);

        // Two buttons 195 wide at -102 and 102 leave a gap of 9 and together span 399, matching
        // PLAY's 400 above.
        var rate = UiFactory.Button(c, "RateUs", "RATE US", ButtonStyle.Secondary, top, new Vector2(195, 64),
            new Vector2(-102, 400), UiSprites.Star, UiFonts.Body);
        rate.AddClick(menu.RateUs);
        var settings = UiFactory.Button(c, "Settings", "SETTINGS", ButtonStyle.Secondary, top, new Vector2(195, 64),
            new Vector2(102, 400), UiSprites.Settings, UiFonts.Body);
        // The lambda looks up menu.settings at click time and does nothing if it is null.
        settings.AddClick(() => menu.settings?.Open());
        var more = UiFactory.Button(c, "MoreApps", "MORE GAMES", ButtonStyle.Quiet, top, new Vector2(195, 60),
            new Vector2(-102, 484), fontSize: UiFonts.Small);
        more.AddClick(menu.MoreApps);
        var promo = UiFactory.Button(c, "Marketing", "NEW GAME!", ButtonStyle.Quiet, top, new Vector2(195, 60),
            new Vector2(102, 484), fontSize: UiFonts.Small);
        promo.AddClick(menu.Marketing);
        return play;
    }

    private static void BuildCorners(Transform canvas, MainMenu menu, PrivacyPolicy policy)
    {
        // Anchored to the right edge, so the negative x offset moves the button inward.
        var exit = UiFactory.IconButton(canvas, "Exit", UiSprites.Close, ButtonStyle.Quiet, new Vector2(1f, 0f), 64,
            new Vector2(-28, 28));
        exit.AddClick(() => menu.toggleExitScreen(true));
        // Back with nothing open does what this button does (the menu's own fallback), so it shows that key.
        ActionPrompt.Attach(exit.Transform, InputAction.Back, PromptPlace.BottomCorner);
        var privacy = UiFactory.Button(canvas, "Privacy", "PRIVACY", ButtonStyle.Quiet, new Vector2(1f, 1f),
            new Vector2(150, 44), new Vector2(-28, -28), fontSize: UiFonts.Small);
        // Brings up the same consent panel, so the choice can be revisited from the menu.
        privacy.AddClick(() => policy.togglePrivacyPanel(true));
    }
}
