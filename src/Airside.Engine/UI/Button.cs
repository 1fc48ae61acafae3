namespace Airside.Engine;

/// <summary>Runs its click handlers when pressed and released over it, or when its shortcut key goes down.</summary>
public sealed class Button : Selectable
{
    private readonly List<Action> _onClick = new();

    public IReadOnlyList<Action> ClickHandlers => _onClick;

    /// <summary>A key that clicks the button while it is visible and interactable.</summary>
    public Key Shortcut { get; set; } = Key.None;

    public void AddClick(Action handler) => _onClick.Add(handler);
    public void RemoveAllClicks() => _onClick.Clear();

    /// <summary>Runs the handlers, as a click would; nothing happens while it cannot interact.</summary>
    public void Click()
    {
        if (!CanInteract) return;
        // A handler may add handlers; those run from the next click.
        var n = _onClick.Count;
        for (var i = 0; i < n && i < _onClick.Count; i++)
        {
            try { _onClick[i](); }
            catch (Exception e) { LogHandlerFailure(e); }
        }
    }
}
