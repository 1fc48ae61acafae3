/*
 * Checks the notice that appears when settings stop being written to disk: hidden at first, shown
 * after KeepInMemory with the reason, kept across a scene load, and gone after ShowSeconds. The
 * store is a real file in a temporary folder that is deleted at the end.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Notices;

namespace Airside.Game.Tests.Menus;

public class SavingNoticeTests
{
    [Fact]
    public void Not_saving_is_said_once_over_every_scene_then_goes_away()
    {
        using var dir = new TempDir();
        var settings = SettingsStore.Open(Path.Combine(dir.Path, "settings.json"), new Log());
        var test = new TestWorld(settings: settings);
        var notice = SavingNotice.Install(test.World);
        test.Load("A", _ => { });
        test.Frames(3);
        Assert.False(notice.panel.ActiveSelf);

        settings.KeepInMemory("another copy of the game is using its data folder");
        test.Frame();
        Assert.True(notice.panel.ActiveInHierarchy);
        Assert.Equal(SavingNotice.Lead + "another copy of the game is using its data folder.", notice.message.Value);

        test.Load("B", _ => { });
        // The first half leaves the notice up; the second, with 0.1 s over, ends it. The third run
        // shows that it does not return.
        test.Run(SavingNotice.ShowSeconds / 2);
        Assert.True(notice.panel.ActiveInHierarchy);
        test.Run(SavingNotice.ShowSeconds / 2 + 0.1f);
        Assert.False(notice.panel.ActiveSelf);
        test.Run(SavingNotice.ShowSeconds);
        Assert.False(notice.panel.ActiveSelf);
    }

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("airside-notice-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
