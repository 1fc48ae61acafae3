using Airside.Engine;

namespace Airside.Hosting;

/// <summary>A second copy of the game on one data folder plays on, but saves nothing into it.</summary>
internal static class SharedFolder
{
    public const string InUseReason = "another copy of the game is using its data folder";

    /// <summary>Stops <paramref name="store"/> writing when another copy holds the folder; returns it.</summary>
    public static SettingsStore Guard(SettingsStore store, DataFolderLock? folderLock, string dataDir)
    {
        if (folderLock?.InUse == true) store.KeepInMemory(InUseReason, dataDir);
        return store;
    }
}
