using Airside.Engine;

namespace Airside.Hosting;

/// <summary>
/// A second copy of the game on one data folder plays on, but saves nothing into it; nor does a copy whose
/// data folder could not be made, rather than failing at every save.
/// </summary>
internal static class SharedFolder
{
    public const string InUseReason = "another copy of the game is using its data folder";
    public const string NoFolderReason = "its data folder cannot be created";

    /// <summary>Stops <paramref name="store"/> writing when another copy holds the folder or there is none; returns it.</summary>
    public static SettingsStore Guard(SettingsStore store, DataFolderLock? folderLock, string dataDir)
    {
        if (folderLock?.InUse == true) store.KeepInMemory(InUseReason, dataDir);
        else if (!Directory.Exists(dataDir)) store.KeepInMemory(NoFolderReason, dataDir);
        return store;
    }
}
