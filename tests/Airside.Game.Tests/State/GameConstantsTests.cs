/*
 * Guards the static fields of GameConstants: the names of the saved keys, the starting values, the
 * store links and the completeness of Reset. Fields are read by name through reflection, so one
 * theory can cover strings, numbers and flags. The state is shared by the whole process, which is
 * why the constructor resets it before each case. The last test walks the fields it finds by
 * reflection, so a new public static field is covered without being listed.
 */
using System.Reflection;

namespace Airside.Game.Tests.State;

public sealed class GameConstantsTests
{
    public GameConstantsTests() => GameConstants.Reset();

    /// <summary>
    /// Settings are stored under these strings, so a changed value would leave a player's earlier
    /// progress unread under the old key.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameConstants.unlockedLevels), "unlockedLevels")]
    [InlineData(nameof(GameConstants.unlockedLevels1), "unlockedLevels1")]
    [InlineData(nameof(GameConstants.continueLevel), "continueLevel")]
    [InlineData(nameof(GameConstants.modeUnlocked), "modeUnlocked")]
    [InlineData(nameof(GameConstants.rateUs), "rateUs")]
    [InlineData(nameof(GameConstants.privacy), "privacy")]
    [InlineData(nameof(GameConstants.car1), "car1")]
    [InlineData(nameof(GameConstants.car2), "car2")]
    [InlineData(nameof(GameConstants.car3), "car3")]
    [InlineData(nameof(GameConstants.startCheck), "startCheck")]
    public void Saved_keys_keep_their_names(string field, string key) =>
        Assert.Equal(key, Field(field));

    [Theory]
    [InlineData(nameof(GameConstants.activeLevel), 1)]
    [InlineData(nameof(GameConstants.activeMode), 1)]
    [InlineData(nameof(GameConstants.activeCharacter), 1)]
    [InlineData(nameof(GameConstants.activeScene), 1)]
    [InlineData(nameof(GameConstants.rateUsCount), 0)]
    [InlineData(nameof(GameConstants.hitCount), 0)]
    [InlineData(nameof(GameConstants.toggleAdCheck), 1)]
    [InlineData(nameof(GameConstants.throttle), 0f)]
    [InlineData(nameof(GameConstants.firstTimeCheck), false)]
    [InlineData(nameof(GameConstants.policyPanelOn), false)]
    [InlineData(nameof(GameConstants.isLevelFail), false)]
    public void Fields_start_at_their_initial_values(string field, object initial) =>
        Assert.Equal(initial, Field(field));

    /// <summary>
    /// The position in the array carries meaning, so the same numbers in another order must fail.
    /// </summary>
    [Fact]
    public void Rider_counts_start_in_index_order() =>
        Assert.Equal([1, 1, 2, 1, 2, 2, 3, 2, 3, 2, 3, 1, 4, 5, 5], GameConstants.riderCount);

    [Fact]
    public void Store_links_put_the_package_after_the_id_query_key()
    {
        Assert.Equal("https://play.google.com/store/apps/details?id=" + GameConstants.packageName, GameConstants.rateUsLink);
        Assert.Equal("https://play.google.com/store/apps/details?id=" + GameConstants.marketingPackageName,
            GameConstants.marketingLink);
        Assert.StartsWith("https://play.google.com/store/apps/dev?id=", GameConstants.moreAppsLink);
        Assert.NotEqual(GameConstants.packageName, GameConstants.marketingPackageName);
        Assert.True(Uri.TryCreate(GameConstants.moreAppsLink, UriKind.Absolute, out _));
    }

    [Fact]
    public void Reset_restores_every_field_after_each_has_been_changed()
    {
        // Constants are left out because reflection cannot assign them.
        var fields = typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => !f.IsLiteral).ToList();
        // The constructor has just called Reset, so this records the state that a later Reset must
        // bring back.
        var initial = fields.ToDictionary(f => f.Name, f => Snapshot(f.GetValue(null)));
        foreach (var f in fields) f.SetValue(null, Changed(f.GetValue(null)));

        GameConstants.Reset();

        // The field's name is the failure message, so a field that Reset forgets is named in the
        // test output.
        foreach (var f in fields) Assert.True(Equals(initial[f.Name], Snapshot(f.GetValue(null))), f.Name);
    }

    /// <summary>
    /// Finds public static members only, constants included; an unknown name makes the lookup null
    /// and the test throws.
    /// </summary>
    private static object? Field(string name) =>
        typeof(GameConstants).GetField(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// Equals compares arrays by reference, so they are turned into text such as "1,1,2". That way
    /// a new array with the same numbers counts as equal, and one altered in place does not.
    /// </summary>
    private static object? Snapshot(object? v) => v is int[] a ? string.Join(",", a) : v;

    /// <summary>
    /// Gives back a value that differs from the input: 1 becomes 8, false becomes true. A type with
    /// no arm comes back as it was, so a field of a new type needs its own arm before the reset
    /// test can tell anything about it.
    /// </summary>
    private static object? Changed(object? v) => v switch
    {
        int i => i + 7,
        float f => f + 0.5f,
        bool b => !b,
        string s => s + "!",
        int[] a => a.Select(x => x + 1).ToArray(),
        _ => v,
    };
}
