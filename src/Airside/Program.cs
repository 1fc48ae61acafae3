using Airside.Engine;
using Airside.Hosting;

namespace Airside;

public static class Program
{
    public static int Main(string[] args)
    {
        // The frame loop's hot code is compiled in the background from the very start: that takes a while.
        StartupWarmup.Start(typeof(Game.GameConstants).Assembly, typeof(Program).Assembly);
        // A headless run loads its level straight away: rehearse that load beside the rest of the start-up. This
        // looks before the options are parsed, which takes a while itself; a wrong guess costs one background build.
        if (args.Contains("--headless")) Game.Scenes.LoadRehearsal.Start();
        return HostOptions.Run(args, Play);
    }

    internal static int Play(HostOptions options)
    {
        if (options.CheckImagePath != null) return ImageCheck.Run(options.CheckImagePath);
        if (Conflict(options) is { } conflict)
        {
            Console.Error.WriteLine(conflict);
            return HostOptions.UsageError;
        }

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
        ReplaySession? session;
        try { session = ReplaySession.Start(options, dataDir, log); }
        catch (ReplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (session)
        {
            var runDir = session?.DataDir ?? dataDir;
            using var folderLock = DataFolderLock.Take(runDir);
            if (folderLock.InUse) log.Warning($"{folderLock.Problem}: this copy plays on but saves nothing there");
            else if (folderLock.Problem != null) log.Warning($"Data folder not locked: {folderLock.Problem}");
            if (options.SaveCheckCount is { } count)
            {
                var store = SharedFolder.Guard(SettingsStore.Open(DataFolder.SettingsFile(runDir), log), folderLock, runDir);
                return SaveCheck.Run(store, count, Console.Out);
            }
            if (options.Headless) return new HeadlessHost(options, log, runDir, session) { FolderLock = folderLock }.Run();
            using var host = new GameHost(options, log, runDir) { Replay = session, FolderLock = folderLock };
            return host.Run();
        }
    }

    private static string? Conflict(HostOptions o)
    {
        if (o.RecordPath != null && o.ReplayPath != null) return "--record and --replay cannot be used together.";
        if (o.Headless && (o.Showcase || o.Bench || o.ScreenshotPath != null || o.InputScriptPath != null))
            return "--headless has no window: it cannot be used with --showcase, --bench, --screenshot or --input-script.";
        return null;
    }
}
