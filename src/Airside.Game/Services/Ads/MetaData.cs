namespace Airside.Game;

/// <summary>A metadata record for the secondary network: a category and its entries.</summary>
public sealed class MetaData
{
    private readonly Dictionary<string, object> _entries = new();

    public MetaData(string category) => Category = category;

    public string Category { get; }
    public IReadOnlyDictionary<string, object> Entries => _entries;

    public void Set(string key, object value) => _entries[key] = value;
}
