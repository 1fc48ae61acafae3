using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Gets the base library's vector sine and cosine compiled on a background thread while the game starts. Euler
/// rotations use them only once the runtime has optimised its yaw-pitch-roll conversion, which happens some
/// seconds into the first level; compiling them then stops that frame for several milliseconds.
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

    public static void Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Startup warm-up" };
        thread.Start();
    }

    private static void Run()
    {
        var sum = 0f;
        for (var i = 0; i < Calls; i++) sum += MathUtil.FromEuler(new Vector3(i, 2f * i, 3f * i)).W;
        for (var r = 0; r < Rounds; r++)
        {
            Thread.Sleep(PauseMs);
            sum += MathUtil.FromEuler(new Vector3(r, r, r)).W;
        }
        _sink = sum;
    }
}
