using System.Numerics;
using System.Reflection;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Records;
using Airside.Game.Scenes;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Attract;

/// <summary>
/// The demo the main menu falls into when left alone: the autopilot plays the levels in turn under a
/// "DEMO: press any key" band. Progress and records are held in scratch while it runs and put back when it
/// ends, and so is the game-wide state, so any input returns to the main menu exactly as it was. No ad is
/// shown to a screen nobody is watching.
/// </summary>
public sealed class AttractDemo : Behaviour
{
    public const string BandText = "DEMO: press any key";
    public const int SortOrder = 800;

    // A moment in which the input that is still settling (a pointer that jumps on focus) does not count.
    private const float Grace = 0.3f;
    private const float PointerSlack = 4f;

    private readonly Dictionary<FieldInfo, object?> _state = new();
    private RecordBook? _records;
    private float _age;
    private float _lastPanel;
    private bool _stopped;

    private static AttractDemo? _running;

    public static AttractDemo? RunningIn(World world) =>
        _running is { IsDestroyed: false, _stopped: false } d && d.World == world ? d : null;

    /// <summary>Any key, button, stick, wheel or pointer movement this frame.</summary>
    public static bool AnyInput(Input input) =>
        input.TryGetPressed(out _) || input.PointerDelta.LengthSquared() > PointerSlack * PointerSlack;

    public static AttractDemo Begin(World world)
    {
        var root = world.CreateObject("AttractDemo");
        world.KeepAcrossLoads(root);
        root.AddComponent<UIRect>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.FitReference = true;
        var demo = root.AddComponent<AttractDemo>();
        _running = demo;

        // Over the whole window, so a click or any action ends the demo instead of working the game beneath.
        var catcher = UiFactory.Fill(root.Transform, "AttractCatcher");
        catcher.AddComponent<Image>().Color = Color.Clear;
        var button = catcher.AddComponent<Button>();
        button.Actions = [.. Enumerable.Range(1, (int)InputAction.Count - 1).Select(a => (InputAction)a)];
        button.AddClick(demo.Stop);
        // Low in the middle: between the steering and the pedals, above the banner, clear of the guidance up top.
        var band = UiFactory.Panel(root.Transform, "AttractBand", new Vector2(0.5f, 1f), new Vector2(520, 60),
            new Vector2(0, -68), UiPalette.Night.WithAlpha(0.85f));
        band.Outline = UiPalette.Accent;
        UiFactory.Label(band.Transform, "Text", BandText, UiFonts.Button, new Vector2(0.5f, 0.5f), new Vector2(500, 52),
            bold: true, color: UiPalette.Accent);

        demo.Launch();
        return demo;
    }

    private void Launch()
    {
        foreach (var f in StateFields()) _state[f] = f.GetValue(null);
        World.Settings.BeginScratch();
        OrviAdHandler.AdsHeld = true;
        _records = RecordBook.For(World);
        RecordBook.Use(World, RecordBook.InMemory());
        World.Scenes.SceneLoaded += OnScene;
        GameConstants.activeMode = 1;
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = 1;
        World.Log.Info("Demo: the game plays itself until a key is pressed");
        World.Scenes.LoadScene(GameScenes.GamePlay);
    }

    private void OnScene(Scene scene)
    {
        if (scene.Name != GameScenes.GamePlay) return;
        // After the last level the demo starts over.
        if (GameConstants.activeLevel > GamePlayManager.LastLevel) GameConstants.activeLevel = 1;
        var pilot = Autoplay.Seat(World, Autoplay.PanelTime);
        if (pilot != null) pilot.retryAfter = Autoplay.PanelTime;
    }

    protected override void OnUpdate()
    {
        _age += Time.UnscaledDeltaTime;
        if (_age > Grace && AnyInput(Input))
        {
            Stop();
            return;
        }
        StartOverAfterTheLast();
    }

    // The last level's complete panel has no next level: after a look at it, the demo goes back to the first.
    private void StartOverAfterTheLast()
    {
        var gpm = World.FindComponent<GamePlayManager>();
        var last = gpm?.levelCompletePanel is { ActiveInHierarchy: true } && gpm.nextBtn is { ActiveInHierarchy: false };
        _lastPanel = last ? _lastPanel + Time.UnscaledDeltaTime : 0f;
        if (_lastPanel < Autoplay.PanelTime) return;
        _lastPanel = 0f;
        GameConstants.activeLevel = 1;
        World.Scenes.LoadScene(GameScenes.GamePlay);
    }

    /// <summary>Back to the main menu, with the progress, records and game state the demo started from.</summary>
    public void Stop()
    {
        if (_stopped || _age <= Grace) return;
        _stopped = true;
        World.Scenes.SceneLoaded -= OnScene;
        World.Settings.EndScratch();
        OrviAdHandler.AdsHeld = false;
        if (_records != null) RecordBook.Use(World, _records);
        foreach (var (f, v) in _state) f.SetValue(null, v);
        foreach (var ad in World.FindComponents<FullScreenAdScreen>()) ad.Dismiss();
        OrviAdHandler.hideMREC();
        Time.TimeScale = 1f;
        World.Destroy(GameObject);
        World.Log.Info("Demo over: back to the main menu");
        World.Scenes.LoadScene(GameScenes.MainMenu);
    }

    // Every writable game-wide field: level, mode, vehicle, counters and flags alike.
    private static IEnumerable<FieldInfo> StateFields() =>
        typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly);
}
