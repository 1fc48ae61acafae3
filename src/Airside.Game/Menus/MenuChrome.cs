using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Menus;

/// <summary>
/// What every selection screen shares: the airport backdrop under a light shade, a title across the top, a
/// back button in the top-left corner that the back action also presses, the click sound and the loading overlay.
/// </summary>
public sealed class MenuChrome
{
    private MenuChrome(Transform canvas, Button back, GameObject loading, Text progress, AudioSource click,
        GameObject controller)
    {
        Canvas = canvas;
        Back = back;
        Loading = loading;
        Progress = progress;
        Click = click;
        Controller = controller;
    }

    public Transform Canvas { get; }
    public Button Back { get; }
    public GameObject Loading { get; }
    public Text Progress { get; }
    public AudioSource Click { get; }

    /// <summary>The object that carries the screen's controller and its key bindings.</summary>
    public GameObject Controller { get; }

    public static MenuChrome Build(Scene scene, string title, string controllerName, bool backdrop = true)
    {
        if (backdrop) MenuBackdrop.Build(scene);
        var click = MenuAudio.ClickSource(scene);
        var canvas = UiFactory.Canvas(scene, "Canvas");
        if (backdrop) UiFactory.Dimmer(canvas.Transform, "Shade", UiPalette.Shade).RaycastTarget = false;
        var header = UiFactory.Panel(canvas.Transform, "Header", new Vector2(0.5f, 0f), new Vector2(0, 110),
            Vector2.Zero, UiPalette.Panel.WithAlpha(0.88f));
        var headerRect = header.GetComponent<UIRect>()!;
        headerRect.AnchorMin = new Vector2(0f, 0f);
        headerRect.AnchorMax = new Vector2(1f, 0f);
        headerRect.Pivot = new Vector2(0.5f, 0f);
        header.CornerRadius = 0;
        header.Outline = null;
        UiFactory.Title(header.Transform, "Title", title, UiFonts.Heading * 1.15f, new Vector2(0.5f, 0.5f),
            new Vector2(800, 80));
        var back = UiFactory.Button(header.Transform, "Back", "BACK", ButtonStyle.Quiet, new Vector2(0f, 0.5f),
            new Vector2(170, 64), new Vector2(28, 0), UiSprites.Back, UiFonts.Body);
        back.GetComponent<UIRect>()!.Pivot = new Vector2(0f, 0.5f);

        var loadingCanvas = UiFactory.Canvas(scene, "LoadingCanvas", sortOrder: 20);
        var loading = UiLoadingPanel.Build(loadingCanvas.Transform, out var progress);

        var controller = scene.CreateObject(controllerName);
        controller.AddComponent<MenuFocus>();
        ControlsCardBuilder.Build(scene, holdTime: false);
        back.On(InputAction.Back);
        ActionPrompt.Attach(back);
        return new MenuChrome(canvas.Transform, back, loading, progress, click, controller);
    }

    /// <summary>Confirm presses the last of these that can be pressed, unless the loading overlay is up.</summary>
    public void BindEnter(params Button[] buttons)
    {
        var enter = Controller.AddComponent<MenuShortcut>();
        enter.buttons = buttons;
        enter.blockers = [Loading];
        Controller.GetComponent<MenuFocus>()!.start = buttons;
        enter.prompts = [.. buttons.Select(b => ActionPrompt.Attach(b.Transform, InputAction.Confirm, PromptPlace.Corner).GameObject)];
    }
}
