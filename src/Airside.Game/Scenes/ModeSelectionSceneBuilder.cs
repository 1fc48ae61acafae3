/*
 * Lays out the mode choice screen on top of the shared menu chrome, which supplies the canvas,
 * controller object, back button, click sound and loading view. Build creates both cards through
 * Card, covers the story card with LockOverlay, and passes the button and overlay to the
 * ModeSelection component, whose methods handle the clicks. The builder itself never checks
 * whether story is open: it always builds the card locked, and leaves the later state to what it
 * hands over.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Records;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

/// <summary>Builds "ModeSelection": two mode cards, the second under a lock until level 2 is done.</summary>
public sealed class ModeSelectionSceneBuilder : ISceneBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(440, 420);

    public void Build(Scene scene)
    {
        var chrome = MenuChrome.Build(scene, "SELECT MODE", "ModeSelection");
        var modes = chrome.Controller.AddComponent<ModeSelection>();
        modes.btnSound = chrome.Click;
        modes.loading = chrome.Loading;
        chrome.Back.AddClick(modes.toMainMenu);

        // Cards are 440 wide and sit at -245 and 245, so their centres are 490 apart and a gap of
        // 50 stays between them.
        var career = Card(chrome.Canvas, "Mode1", -245, UiPalette.Secondary, UiSprites.Wheel, "CAREER",
            "Fourteen airport jobs. Pick any level you have unlocked; finish one to open the next.",
            "LEVELS 1 - 14");
        career.AddClick(modes.Area1);

        var story = Card(chrome.Canvas, "Mode2", 245, UiPalette.Success, UiSprites.Plane, "STORY",
            "One shift after another, from the first refuel to the last flight. Picks up where you left off.",
            StoryProgress.Footer(scene.World.Settings));
        story.AddClick(modes.Area2);
        // The card starts disabled as well as covered, so opening story mode takes two changes:
        // enabling this button and hiding the overlay.
        story.Interactable = false;
        modes.Area1unlockedBtn = story;
        modes.locked = LockOverlay(story.Transform, out var lockText);

        // A press on the locked card lights up what opens it.
        var hint = chrome.Controller.AddComponent<LockedHint>();
        // One lock goes with one message. The message is read back from the label, so its wording
        // is kept only in LockOverlay, and the same label is the one highlighted.
        hint.locks = [modes.locked];
        hint.messages = [lockText.Value];
        hint.hint = lockText;
        hint.highlight = UiPalette.Accent;
        hint.denySound = chrome.Click;

        // Enter goes to career because it is the card that can be used from the start.
        chrome.BindEnter(career);
    }

    private static Button Card(Transform canvas, string name, float x, Color band, Sprite icon, string title,
        string body, string footer)
    {
        var card = UiFactory.Card(canvas, name, Center, CardSize, new Vector2(x, 40));
        var t = card.Transform;
        var top = new Vector2(0.5f, 0f);
        // The band is 24 narrower than the card, leaving 12 at each side to match its 12 offset
        // from the top. It ignores raycasts so that it doesn't take presses meant for the card.
        var stripe = UiFactory.Panel(t, "Band", top, new Vector2(CardSize.X - 24, 140), new Vector2(0, 12), band);
        stripe.CornerRadius = UiFactory.ButtonRadius;
        stripe.Shadow = false;
        stripe.Outline = null;
        stripe.RaycastTarget = false;
        UiFactory.Icon(t, "Icon", icon, top, new Vector2(96, 96), new Vector2(0, 34));
        UiFactory.Label(t, "Name", title, UiFonts.Heading, top, new Vector2(400, 56), new Vector2(0, 170), bold: true);
        UiFactory.Label(t, "About", body, UiFonts.Body * 0.9f, top, new Vector2(380, 110), new Vector2(0, 230),
            UiPalette.TextMuted);
        UiFactory.Label(t, "Footer", footer, UiFonts.Small, top, new Vector2(400, 30), new Vector2(0, 360),
            UiPalette.Accent, bold: true);
        return card;
    }

    private static GameObject LockOverlay(Transform card, out Text hint)
    {
        // Being a child of the card and the same size, the overlay covers the title too, which is
        // why the name is written again here.
        var overlay = UiFactory.Panel(card, "Locked", Center, CardSize, Vector2.Zero, UiPalette.Night);
        overlay.Shadow = false;
        var o = overlay.Transform;
        UiFactory.Label(o, "Name", "STORY", UiFonts.Heading, new Vector2(0.5f, 0f), new Vector2(400, 56),
            new Vector2(0, 60), UiPalette.TextMuted, bold: true);
        UiFactory.Icon(o, "Padlock", UiSprites.Lock, Center, new Vector2(96, 96), new Vector2(0, -10),
            UiPalette.Accent);
        hint = UiFactory.Label(o, "Hint", "COMPLETE LEVEL 2 OF CAREER TO UNLOCK", UiFonts.Body, Center, new Vector2(380, 70),
            new Vector2(0, 90), bold: true);
        return overlay.GameObject;
    }
}
