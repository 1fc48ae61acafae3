using Airside.Engine;
using Airside.Hosting;

namespace Airside;

public static class Program
{
    public static int Main(string[] args) => HostOptions.Run(args, Play);

    private static int Play(HostOptions options)
    {
        if (options.CheckImagePath != null) return ImageCheck.Run(options.CheckImagePath);

        Game.LaunchOptions.Autoplay = options.Autoplay;
        Game.LaunchOptions.Level = options.Level;
        Game.LaunchOptions.Pilot = options.Pilot;
        var log = new Log(new ConsoleLogSink());
        var dataDir = DataFolder.Resolve(options.DataDir);
        // Without a data folder the game still plays; progress stays in memory and each failed save is logged.
        if (!DataFolder.Ensure(dataDir, log)) log.Warning($"Playing without saved progress: {dataDir} is not usable");
        using var file = FileLogSink.TryOpen(DataFolder.LogFile(dataDir), out var error);
        if (file != null) log.AddSink(file);
        else log.Warning($"No log file: {error}");
        using var host = new GameHost(options, log, dataDir);
        return host.Run();
    }
}
