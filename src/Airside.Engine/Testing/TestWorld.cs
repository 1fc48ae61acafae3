namespace Airside.Engine.Testing;

/// <summary>
/// A headless world for tests and tools: fixed time step, scripted input, a captured log.
/// Reads like play: build a scene, press keys, step, assert.
/// </summary>
public sealed partial class TestWorld
{
    public const float DefaultStep = 1f / 60f;

    /// <param name="audio">Where sound goes; by default a backend that records every call for the test to read.</param>
    /// <param name="headless">A world nothing draws, as the headless host makes.</param>
    public TestWorld(int seed = 12345, SettingsStore? settings = null, IAudioBackend? audio = null, bool headless = false)
    {
        Capture = new CaptureLogSink();
        Input = new ScriptedInput();
        var log = new Log(Capture);
        World = new World(new WorldOptions
        {
            Log = log,
            InputBackend = Input,
            Seed = seed,
            Settings = settings,
            AudioBackend = audio,
            Headless = headless,
        });
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public CaptureLogSink Capture { get; }
    public float FrameStep { get; set; } = DefaultStep;

    /// <summary>Registers a scene built by a delegate and switches it in at once.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        if (World.Scenes.IndexOf(name) < 0) World.Scenes.Register(name, build);
        World.Scenes.LoadImmediately(name);
        return World.Scenes.ActiveScene!;
    }

    public void Frame() => World.Step(FrameStep);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(FrameStep);
    }

    /// <summary>Steps frames until this much real (unscaled) time has passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameStep - 1e-4f);
        Frames(frames);
    }

    /// <summary>Steps until the condition holds; false if it never did within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Holds a key for a number of seconds of frames, then releases it.</summary>
    public void HoldKey(Key key, float seconds)
    {
        Input.SetKey(key, true);
        Run(seconds);
        Input.SetKey(key, false);
    }

    /// <summary>Presses and releases any control over two frames.</summary>
    public void Tap(InputBinding binding)
    {
        Input.Set(binding, true);
        Frame();
        Input.Set(binding, false);
        Frame();
    }

    /// <summary>Taps the control now bound to an action's slot, as a player reading the prompt would.</summary>
    public InputBinding TapAction(InputAction action, BindingSlot slot = BindingSlot.Primary)
    {
        var binding = World.Input.Bindings.Get(action, slot);
        if (binding.IsNone) throw new InvalidOperationException($"{action} has nothing in its {slot} slot.");
        Tap(binding);
        return binding;
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        Frame();
        Input.SetKey(key, false);
        Frame();
    }
}
