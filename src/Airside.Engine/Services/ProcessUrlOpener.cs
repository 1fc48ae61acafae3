using System.Diagnostics;

namespace Airside.Engine;

/// <summary>
/// Opens an address with the desktop's own opener program. The address goes as one argument with no shell in
/// between, so nothing in it can be read as a command.
/// </summary>
public sealed class ProcessUrlOpener : IUrlOpener
{
    public ProcessUrlOpener(string? program = null) => Program = program ?? DefaultProgram();

    public string Program { get; }

    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Program} did not start");
    }

    private static string DefaultProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
