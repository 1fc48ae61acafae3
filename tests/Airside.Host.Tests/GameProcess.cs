using System.Diagnostics;

namespace Airside.Host.Tests;

/// <summary>The built game, started as its own process the way a player's launcher would.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    private GameProcess(Process process) => _process = process;

    public static GameProcess Start(params string[] args) => StartUnder(null, [], args);

    /// <summary>Starts the game as if no display were attached.</summary>
    public static GameProcess StartWithoutDisplay(params string[] args) => StartUnder(null, [], args, withoutDisplay: true);

    /// <summary>Starts the game through a wrapper program (a virtual display, say), or directly when null.</summary>
    public static GameProcess StartUnder(string? wrapper, string[] wrapperArgs, string[] args, bool withoutDisplay = false)
    {
        var info = new ProcessStartInfo(wrapper ?? DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var a in wrapperArgs) info.ArgumentList.Add(a);
        if (wrapper != null) info.ArgumentList.Add(DotnetHost());
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Airside.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Waits for a line on standard output; false when the process ended first or took over a minute.</summary>
    public bool WaitForLine(string line)
    {
        var reading = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } l)
                if (l == line) return true;
            return false;
        });
        return reading.Wait(TimeSpan.FromMinutes(1)) && reading.Result;
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>Runs to the end; the exit code and everything written to standard error.</summary>
    public async Task<(int Code, string Error)> EndAsync()
    {
        var (code, _, error) = await EndWithOutputAsync();
        return (code, error);
    }

    public async Task<(int Code, string Output, string Error)> EndWithOutputAsync()
    {
        var error = _process.StandardError.ReadToEndAsync();
        var output = await _process.StandardOutput.ReadToEndAsync();
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return (_process.ExitCode, output, await error);
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    // The test host was started by the same dotnet that can run the game.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
