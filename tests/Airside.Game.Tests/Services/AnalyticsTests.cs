/*
 * Checks the events the game sends for its moments and how the analytics service writes them to
 * disk. The static Analytics calls reach the service of the current world, which a test can
 * replace through AnalyticsService.Use. Events are recorded in Sent at once, while a background
 * writer puts them in a file after the start, so tests that read the file call Flush first. The
 * quit test is the exception, since quitting has to write before it returns.
 */
using Airside.Engine.Testing;

namespace Airside.Game.Tests.Services;

public sealed class AnalyticsTests
{
    // The writer is a background thread; on a loaded machine it may take seconds to be scheduled.
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A new world for each test case, so events sent by one test are not seen by the next.
    /// </summary>
    private readonly TestWorld _world = new();

    /// <summary>
    /// The mode and level are static and would otherwise carry over from an earlier test.
    /// </summary>
    public AnalyticsTests() => GameConstants.Reset();

    /// <summary>
    /// Looked up on each use and not stored, so that it also finds a service installed later in a
    /// test.
    /// </summary>
    private AnalyticsService Service => AnalyticsService.For(_world.World);

    private string[] Sent() => Service.Sent.Select(e => e.ToString()).ToArray();

    /// <summary>
    /// Holds the moment, the active mode and the exact events in the order they are sent. Mode 1
    /// reports under CarrerMode and mode 2 under StoryMode; for completing with mode 3 or failing
    /// with mode 0 nothing is sent. The names are part of the expected output, so their spelling
    /// has to match the game's.
    /// </summary>
    public static TheoryData<string, int, string[]> EventCases => new()
    {
        { "screen", 1, ["design screenName:GamePlay:7"] },
        { "start", 1, ["progression Start LevelStart LevelNO 3", "design LevelStart:LevelNO:3"] },
        { "complete", 1, ["progression Complete CarrerMode-LevelComplete LevelNO 9", "design CarrerMode-LevelComplete:LevelNO:9"] },
        { "complete", 2, ["progression Complete StoryMode-LevelComplete LevelNO 9", "design StoryMode-LevelComplete:LevelNO:9"] },
        { "complete", 3, [] },
        { "fail", 1, ["progression Fail CarrerMode-LevelFail LevelNO 12", "design CarrerMode-LevelFail:LevelNO:12"] },
        { "fail", 2, ["progression Fail StoryMode-LevelFail LevelNO 12", "design StoryMode-LevelFail:LevelNO:12"] },
        { "fail", 0, [] },
        { "skip", 1, ["design RewardedVideo:skipLevel:5", "ad RewardReceived RewardedVideo GamePlay 1"] },
        { "videoFailed", 1, ["ad FailedShow RewardedVideo GamePlay 2"] },
        { "quitGamePlay", 1, ["design GamePlay:MinutesPlayed:GreaterThanTwo:1", "design GameExitted:GamePlay:1"] },
        { "quitMenu", 1, ["design GameExitted:MainMenu:1"] },
        { "counter", 1, ["design Shop:coins:12"] },
        { "fraction", 1, ["design Shop:ratio:0.25"] },
        { "gameOver", 1, ["session end"] },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void Each_game_moment_sends_its_exact_events(string moment, int mode, string[] expected)
    {
        // The mode goes in first because the complete and fail events take their prefix from it.
        GameConstants.activeMode = mode;
        switch (moment)
        {
            case "screen": Analytics.LogScreen("GamePlay:" + 7); break;
            case "start": Analytics.LogLevelStart(3); break;
            case "complete": Analytics.LogLevelComplete(9); break;
            case "fail": Analytics.LogLevelFail(12); break;
            case "skip":
                Analytics.LogEvent("RewardedVideo", "skipLevel", 5);
                Analytics.rewardGivenToUser("GamePlay", 1);
                break;
            case "videoFailed": Analytics.rewardedVideoFailed("GamePlay", 2); break;
            case "quitGamePlay":
                // 150 seconds are 2.5 minutes, which falls in the bucket above two and gives the
                // event its middle part.
                Analytics.LogEvent("GamePlay", Analytics.MinutesPlayedBucket(150f / 60f)!, 1);
                Analytics.LogEvent("GameExitted", "GamePlay", 1);
                break;
            case "quitMenu": Analytics.LogEvent("GameExitted", "MainMenu", 1); break;
            // A whole number is written without decimals, 12, while the 0.25 of the next case
            // keeps them.
            case "counter": Analytics.LogEvent("Shop", "coins", 12f); break;
            case "fraction": Analytics.LogEvent("Shop", "ratio", 0.25f); break;
            case "gameOver": Analytics.GameOver(); break;
        }
        Assert.Equal(expected, Sent());
    }

    /// <summary>
    /// The thresholds are exclusive and the highest one passed wins: exactly 1 minute is still
    /// above zero only, 1.5 is above one, and 5.01 and 90 both end in the last bucket. Zero and
    /// negative times have no bucket.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    [InlineData(0.01f, "MinutesPlayed:GreaterThanZero")]
    [InlineData(1f, "MinutesPlayed:GreaterThanZero")]
    [InlineData(1.5f, "MinutesPlayed:GreaterThanOne")]
    [InlineData(2.5f, "MinutesPlayed:GreaterThanTwo")]
    [InlineData(3.01f, "MinutesPlayed:GreaterThanThree")]
    [InlineData(5f, "MinutesPlayed:GreaterThanFour")]
    [InlineData(5.01f, "MinutesPlayed:GreaterThanFive")]
    [InlineData(90f, "MinutesPlayed:GreaterThanFive")]
    public void Minutes_fall_in_the_first_bucket_they_pass(float minutes, string? bucket) =>
        Assert.Equal(bucket, Analytics.MinutesPlayedBucket(minutes));

    [Fact]
    public void Events_before_start_are_written_once_started_and_a_second_start_keeps_the_session()
    {
        var dir = Directory.CreateTempSubdirectory("airside-analytics");
        try
        {
            // A fixed clock makes both the file name and the written time stamps predictable.
            var day = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
            var service = new AnalyticsService(dir.FullName, () => day);
            AnalyticsService.Use(_world.World, service);
            var file = Path.Combine(dir.FullName, "analytics", "events-20261223.jsonl");

            Analytics.LogEvent("GameExitted", "MainMenu", 1);
            // Before the start the event is only held in memory, so no file exists yet.
            Assert.False(File.Exists(file));

            Analytics.initialize(true);
            var session = service.SessionId;
            Analytics.LogLevelStart(3);
            // The second start must neither open a new session nor write another session_start
            // line, whatever its argument.
            Analytics.initialize(false);
            Analytics.LogScreen("GamePlay:3");
            Assert.True(service.Flush(Patient));

            Assert.Equal(session, service.SessionId);
            var lines = File.ReadAllLines(file);
            // The five lines are the session start, the exit event held from before it, the two
            // events of the level start and the screen. The start line comes first even though the
            // exit event was logged earlier.
            Assert.Equal(5, lines.Length);
            Assert.All(lines, l => Assert.Contains($"\"session\":\"{session}\"", l));
            Assert.Contains("\"kind\":\"session_start\"", lines[0]);
            Assert.Contains("\"id\":\"GameExitted:MainMenu:1\"", lines[1]);
            Assert.Contains("\"time\":\"2026-12-23T10:00:00.000Z\"", lines[1]);
            Assert.Contains("\"status\":\"Start\",\"progression1\":\"LevelStart\",\"progression2\":\"LevelNO\",\"score\":3", lines[2]);
            Assert.Contains("\"id\":\"screenName:GamePlay:3\"", lines[4]);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void Events_waiting_for_a_start_that_never_comes_stay_bounded_and_the_latest_are_written()
    {
        var dir = Directory.CreateTempSubdirectory("airside-analytics");
        try
        {
            var service = new AnalyticsService(dir.FullName);
            // Sends 500 events more than the waiting list holds, so e0 to e499 are dropped and
            // e500 is the oldest one left.
            for (var i = 0; i < AnalyticsService.WaitingCapacity + 500; i++) service.DesignEvent($"e{i}");

            service.Start();
            Assert.True(service.Flush(Patient));

            var lines = File.ReadAllLines(Directory.GetFiles(Path.Combine(dir.FullName, "analytics"))[0]);
            // One line more than the capacity, because the session start is written ahead of the
            // events that waited.
            Assert.Equal(AnalyticsService.WaitingCapacity + 1, lines.Length);
            Assert.Contains("\"id\":\"e500\"", lines[1]);
            Assert.Contains($"\"id\":\"e{AnalyticsService.WaitingCapacity + 499}\"", lines[^1]);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void A_world_with_a_settings_file_writes_its_events_beside_it()
    {
        var dir = Directory.CreateTempSubdirectory("airside-analytics");
        try
        {
            var log = new Engine.Log();
            // The service takes its folder from the place of the settings file. The static calls
            // below name no world, so the test also shows that they reach this newer world and not
            // the one in the field.
            var world = new Engine.World(new Engine.WorldOptions
            {
                Log = log,
                Settings = Engine.SettingsStore.Open(Path.Combine(dir.FullName, "settings.json"), log),
            });
            Analytics.initialize(true);
            Analytics.LogScreen("MainMenu");
            // Flush waits for the background writer; without it the file might not exist yet when
            // the folder is listed.
            AnalyticsService.For(world).Flush(Patient);

            Assert.Equal(dir.FullName, AnalyticsService.For(world).DataFolder);
            Assert.Single(Directory.GetFiles(Path.Combine(dir.FullName, "analytics"), "events-*.jsonl"));
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_the_game_goes_on()
    {
        // A plain file stands where the data folder should be, so no folder can be created inside
        // it and writing fails.
        var blocker = Path.GetTempFileName();
        try
        {
            var service = new AnalyticsService(blocker, log: _world.World.Log);
            AnalyticsService.Use(_world.World, service);
            Analytics.initialize(true);
            Analytics.LogScreen("MainMenu");
            // Flush still returns true, as it reports that the queue has been worked off and not
            // that the lines reached the disk.
            Assert.True(service.Flush(Patient));
            Analytics.LogScreen("GamePlay:1");
            Assert.True(service.Flush(Patient));

            // Two separate flushes meet the same failure but leave one message, and both events
            // stay in Sent.
            Assert.Single(_world.Capture.Lines, l => l.Message.StartsWith("Analytics events could not be written"));
            Assert.Equal(2, service.Sent.Count);
        }
        finally { File.Delete(blocker); }
    }

    [Fact]
    public void Quitting_writes_the_exit_event_of_the_active_scene_to_disk()
    {
        var dir = Directory.CreateTempSubdirectory("airside-analytics");
        try
        {
            var service = new AnalyticsService(dir.FullName);
            AnalyticsService.Use(_world.World, service);
            _world.Load("MainMenu", _ => { });
            // Called twice on purpose: the quit must still give a single exit event and not one
            // for each call.
            OrviAdHandler.RunOnStart();
            OrviAdHandler.RunOnStart();
            Analytics.initialize(true);

            _world.World.NotifyQuit();

            // Written before the quit returns: nothing is left for a writer that may not get to run.
            var text = string.Concat(Directory.GetFiles(Path.Combine(dir.FullName, "analytics")).Select(File.ReadAllText));
            // The exit event takes its name from the scene loaded above. Splitting into lines
            // counts how often it was written.
            Assert.Single(text.Split('\n'), l => l.Contains("GameExitted:MainMenu:1"));
        }
        finally { dir.Delete(true); }
    }
}
