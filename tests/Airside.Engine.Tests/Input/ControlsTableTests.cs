/*
 * Keeps the controls table in the README equal to what ControlsTable.Markdown makes from the
 * default bindings, and checks the table's own make-up. FindReadme locates the file from the test
 * output folder, and the text between the two markers is compared character for character.
 */
namespace Airside.Engine.Tests.Input;

public class ControlsTableTests
{
    /// <summary>
    /// The newline belongs to the marker, so the slice taken after it starts on the table's first
    /// character.
    /// </summary>
    private const string Start = "<!-- controls table: made from the default bindings -->\n";
    private const string End = "<!-- end of controls table -->";

    [Fact]
    public void Readme_controls_table_matches_the_default_bindings()
    {
        // A checkout may have Windows line endings, which would break the exact comparison.
        var readme = File.ReadAllText(FindReadme()).ReplaceLineEndings("\n");
        var from = readme.IndexOf(Start, StringComparison.Ordinal);
        var to = readme.IndexOf(End, StringComparison.Ordinal);
        // IndexOf gives -1 for a missing marker; the second test also catches markers in the wrong
        // order.
        Assert.True(from >= 0 && to > from, "The README has no controls table between its markers.");
        var table = readme[(from + Start.Length)..to];
        var expected = ControlsTable.Markdown(new InputBindings());
        Assert.True(expected == table, "The README's controls table is out of date; replace it with:\n" + expected);
    }

    [Fact]
    public void Every_action_is_in_exactly_one_group_and_a_rebind_shows_in_the_table()
    {
        var listed = ControlsTable.Groups.SelectMany(ControlsTable.InGroup).Select(i => i.Action).ToList();
        // Comparing sorted lists, duplicates included, catches an action missing from the groups
        // as well as one listed in two.
        Assert.Equal(DefaultBindings.All.Select(i => i.Action).Order(), listed.Order());
        var b = new InputBindings();
        b.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.G));
        // G takes W's place as primary, while the alternate Up and the pad's RT stay.
        Assert.Contains("| Driving | Drive | G / Up | RT |", ControlsTable.Markdown(b));
    }

    private static string FindReadme()
    {
        // Climbs from the binaries towards the drive's root. Asking for the solution file beside
        // the README stops a README in some lower folder from being taken.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(dir.FullName, "Airside.slnx"))) return path;
        }
        throw new FileNotFoundException("README.md above " + AppContext.BaseDirectory);
    }
}
