using System.Buffers;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Airside.Engine;

/// <summary>
/// Work done on background threads while the game starts, so the main thread meets compiled, optimised code: the
/// frame loop's hot methods (<see cref="HotCode"/>), the base library's vector sine and cosine, and the JSON writer.
/// </summary>
public static class StartupWarmup
{
    // More calls than the runtime's promotion threshold (CallCountThreshold in Directory.Build.props), so it optimises
    // the conversion now; then occasional calls for half a second, so the first one after that compiles the vector
    // code here rather than on the main thread. If the machine is too busy for that, nothing is lost.
    private const int Calls = 1000;
    private const int Rounds = 100;
    private const int PauseMs = 5;

    // Where the results go, so no call is left out as unused.
    private static float _sink;

    /// <summary>Starts the warm-up; <paramref name="assemblies"/> hold the frame loop's hot methods.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        new Thread(Run) { IsBackground = true, Name = "Startup warm-up" }.Start();
        HotCode.CompileInBackground([typeof(StartupWarmup).Assembly, .. assemblies]);
    }

    private static void Run()
    {
        var sum = (float)WriteJson();
        for (var i = 0; i < Calls; i++) sum += MathUtil.FromEuler(new Vector3(i, 2f * i, 3f * i)).W;
        for (var r = 0; r < Rounds; r++)
        {
            Thread.Sleep(PauseMs);
            sum += MathUtil.FromEuler(new Vector3(r, r, r)).W;
        }
        _sink = sum;
    }

    // The first JSON write sets up the writer's default escaper and code (~10 ms); the first saves of records and
    // settings come on a level's end frame, where that would show as a hitch.
    private static long WriteJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("warm-up", "<\"a\" & b>");
            w.WriteNumber("n", 1.25);
            w.WriteEndObject();
        }
        return buffer.WrittenCount;
    }
}
