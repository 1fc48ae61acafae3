/*
 * Lays out the car choice screen in front of a 3D showroom and wires it to one VehicleSelection,
 * which is given both cars and the name label. The arrow buttons call its prevCar and nextCar,
 * Continue calls toLevelSelection and Back calls toMainMenu. The left and right menu actions are
 * tied to the same arrow buttons through Bind, so keys and clicks take one path. The chrome's
 * controller object carries the selection, the focus handling and the shortcuts.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

/// <summary>Builds "CharacterSelection": the two cars on a turning platform, paged with arrows.</summary>
public sealed class CharacterSelectionSceneBuilder : ISceneBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public const string ChoiceText =
        "Your car waits where each level on the ground starts and on the main menu, and the crew's vehicles wear " +
        "its colour. A few jobs lend you the saloon.";

    public void Build(Scene scene)
    {
        var (large, small) = Showroom.Build(scene);
        // The showroom is what stands behind this menu, so the chrome is built without a backdrop
        // that would cover it.
        var chrome = MenuChrome.Build(scene, "CHOOSE YOUR CAR", "VehicleSelection", backdrop: false);
        var select = chrome.Controller.AddComponent<VehicleSelection>();
        select.btnSound = chrome.Click;
        select.largeCar = large;
        select.smallCar = small;
        chrome.Back.AddClick(select.toMainMenu);

        var bar = UiFactory.Panel(chrome.Canvas, "NameBar", new Vector2(0.5f, 1f), new Vector2(640, 96),
            new Vector2(0, -170), UiPalette.Panel.WithAlpha(0.9f));
        var b = bar.Transform;
        select.carName = UiFactory.Label(b, "CarName", VehicleSelection.LargeCarName, UiFonts.Heading, Center,
            new Vector2(420, 60), bold: true);
        var prev = UiFactory.IconButton(b, "Prev", UiSprites.Previous, ButtonStyle.Secondary, new Vector2(0f, 0.5f), 72,
            new Vector2(12, 0));
        // With the pivot on the left edge, the offset of 12 is a true margin, equal to the (96 -
        // 72) / 2 = 12 left above and below the button in its bar. Next mirrors this on the right.
        prev.GetComponent<UIRect>()!.Pivot = new Vector2(0f, 0.5f);
        prev.AddClick(select.prevCar);
        var next = UiFactory.IconButton(b, "Next", UiSprites.Next, ButtonStyle.Secondary, new Vector2(1f, 0.5f), 72,
            new Vector2(-12, 0));
        next.GetComponent<UIRect>()!.Pivot = new Vector2(1f, 0.5f);
        next.AddClick(select.nextCar);

        // What the choice changes, so it is not taken for a look only.
        var note = UiFactory.Panel(chrome.Canvas, "ChoiceNote", new Vector2(0.5f, 0f), new Vector2(820, 64),
            new Vector2(0, 118), UiPalette.Panel.WithAlpha(0.8f));
        UiFactory.Label(note.Transform, "ChoiceText", ChoiceText, UiFonts.Small, Center, new Vector2(790, 56));

        var go = UiFactory.Button(chrome.Canvas, "Continue", "CONTINUE", ButtonStyle.Primary, new Vector2(0.5f, 1f),
            new Vector2(320, 86), new Vector2(0, -70), UiSprites.Play);
        go.AddClick(select.toLevelSelection);

        chrome.BindEnter(go);
        // Left and right page the cars here; Tab still moves the focus.
        chrome.Controller.GetComponent<MenuFocus>()!.useArrows = false;
        Bind(chrome, InputAction.MenuLeft, prev);
        Bind(chrome, InputAction.MenuRight, next);
    }

    /// <summary>
    /// Adds a separate MenuShortcut on each call, so the two directions do not overwrite each
    /// other's action. The loading object is listed as a blocker, so the keys do not page cars
    /// while it is up.
    /// </summary>
    private static void Bind(MenuChrome chrome, InputAction action, Button button)
    {
        var shortcut = chrome.Controller.AddComponent<MenuShortcut>();
        shortcut.action = action;
        shortcut.buttons = [button];
        shortcut.blockers = [chrome.Loading];
    }
}
