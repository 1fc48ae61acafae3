/*
 * Checks that changes made between BeginScratch and EndScratch are visible in memory, never reach
 * the file, and are undone at the end, after which normal saving works again.
 */
namespace Airside.Engine.Tests.Services;

public sealed class SettingsScratchTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_scratch_period_writes_nothing_and_its_end_puts_every_value_back()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, new Log());
        store.SetInt("unlockedLevels", 3);
        store.SetInt("rateUs", 1);
        store.Save();
        var onDisk = File.ReadAllText(path);

        store.BeginScratch();
        // The period covers one changed, one deleted and one added key, so the restore has to
        // handle all three.
        store.SetInt("unlockedLevels", 9);
        store.DeleteKey("rateUs");
        store.SetInt("modeUnlocked", 1);
        // Save reports success although it writes nothing, so callers need not know about the
        // scratch period.
        Assert.True(store.Save());
        Assert.Equal(9, store.GetInt("unlockedLevels"));
        Assert.Equal(onDisk, File.ReadAllText(path));
        store.EndScratch();

        Assert.Equal(["rateUs", "unlockedLevels"], store.Keys);
        Assert.Equal(3, store.GetInt("unlockedLevels"));
        Assert.False(store.HasUnsavedChanges);
        store.SetInt("unlockedLevels", 4);
        Assert.True(store.Save());
        Assert.Equal(4, SettingsStore.Open(path, new Log()).GetInt("unlockedLevels"));
    }
}
