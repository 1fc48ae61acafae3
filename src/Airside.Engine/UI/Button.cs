namespace Airside.Engine;

/// <summary>Runs its click handlers when pressed and released over it, or when its shortcut key goes down.</summary>
public sealed class Button : Selectable
{
    private List<Action> _onClick = new();

    public IReadOnlyList<Action> ClickHandlers => _onClick;

    /// <summary>A key that clicks the button while it is visible and interactable.</summary>
    public Key Shortcut { get; set; } = Key.None;

    public void AddClick(Action handler) => _onClick.Add(handler);
    public void RemoveAllClicks() => _onClick.Clear();

    // A copy made from a template starts with the template's handlers but keeps its own list.
    internal override void ResetForClone()
    {
        base.ResetForClone();
        _onClick = new List<Action>(_onClick);
    }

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
