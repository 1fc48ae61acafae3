using System.Numerics;
using Airside.Engine;
using Airside.Input;

namespace Airside.Host.Tests;

/// <summary>A headless world whose only input is a script overlay, as the host lays it over the devices.</summary>
public sealed class OverlayWorld : IInputBackend, IScriptHost
{
    public OverlayWorld()
    {
        Capture = new CaptureLogSink();
        World = new World(new WorldOptions { Log = new Log(Capture), InputBackend = this });
    }

    public World World { get; }
    public CaptureLogSink Capture { get; }
    public ScriptOverlay Overlay { get; } = new();
    public List<string> Screenshots { get; } = new();
    public bool QuitAsked { get; private set; }
    public UISystem UI => World.UI;

    public void Poll(InputState state)
    {
        Overlay.ApplyTo(state);
        state.ScreenSize = new Vector2(1280, 720);
    }

    public void RequestScreenshot(string path) => Screenshots.Add(path);
    public void Quit() => QuitAsked = true;

    /// <summary>Runs a script to its end (or a frame limit) at 60 frames a second.</summary>
    public ScriptRunner Play(string script, int maxFrames = 2000)
    {
        var runner = new ScriptRunner(InputScript.Parse(script), Overlay, this);
        for (var i = 0; i < maxFrames && !runner.Finished; i++)
        {
            runner.Update(1f / 60f);
            World.Step(1f / 60f);
        }
        World.Step(1f / 60f);
        return runner;
    }
}
