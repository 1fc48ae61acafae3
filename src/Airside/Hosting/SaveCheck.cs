using Airside.Engine;

namespace Airside.Hosting;

/// <summary>
/// Saves progress over and over through the game's own settings path, with no window, so that a test can kill
/// the process mid-save and check that the file left behind always loads.
/// </summary>
internal static class SaveCheck
{
    public const string CountKey = "saveCheck.count";
    public const string MirrorKey = "saveCheck.mirror";
    public const string PadKey = "saveCheck.pad";
    public const string Started = "saving";

    public static int Run(SettingsStore store, int count, TextWriter output)
    {
        if (store.NotSavingReason is { } reason)
        {
            Console.Error.WriteLine($"Not saving: {reason}.");
            return 1;
        }
        // A few kilobytes per save, so a kill often lands inside a write.
        var pad = new string('.', 8192);
        output.WriteLine(Started);
        output.Flush();
        for (var i = 1; i <= count; i++)
        {
            store.SetInt(CountKey, i);
            store.SetString(PadKey, $"{i}{pad}");
            store.SetInt(MirrorKey, i);
            if (!store.Save()) return 1;
        }
        store.DeleteKey(CountKey);
        store.DeleteKey(MirrorKey);
        store.DeleteKey(PadKey);
        return store.Save() ? 0 : 1;
    }
}
