namespace Airside.Engine;

/// <summary>
/// Runs its click handlers when pressed and released over it, or when one of its <see cref="Actions"/> starts
/// while nothing covers it.
/// </summary>
public sealed class Button : Selectable
{
    private List<Action> _onClick = new();

    public IReadOnlyList<Action> ClickHandlers => _onClick;

    /// <summary>
    /// Input actions that click the button while it is visible, interactable and not covered by something drawn
    /// over it; the first is the one its prompt shows.
    /// </summary>
    public InputAction[] Actions { get; set; } = [];

    /// <summary>The action its prompt shows, or None.</summary>
    public InputAction PromptAction => Actions.Length > 0 ? Actions[0] : InputAction.None;

    /// <summary>Sets the actions that press it and returns it, for building.</summary>
    public Button On(params InputAction[] actions)
    {
        Actions = actions;
        return this;
    }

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
