using Airside.Engine;

namespace Airside.Game.Preferences;

/// <summary>
/// The settings overlay: one page at a time under a row of tabs, every control showing the value in
/// <see cref="PlayerPreferences.Current"/>. Changes apply at once; closing saves the file. Opened from a panel,
/// it hides that panel meanwhile so no key reaches the buttons beneath, and shows it again on the way out.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The overlay itself, hidden while closed.</summary>
    public GameObject root = null!;

    /// <summary>One content group per page, in <see cref="SettingsPage"/> order.</summary>
    public GameObject[] pages = [];

    /// <summary>The tab buttons, in the same order; the current one is lit.</summary>
    public Image[] tabs = [];

    public Color tabOn, tabOff;

    /// <summary>The controls page's "press a key" prompt, put away with the page.</summary>
    public BindingCapture? capture;

    /// <summary>The click every control of the screen plays.</summary>
    public AudioSource? click;

    /// <summary>Reads the preferences back into every control of the pages.</summary>
    public readonly List<Action> refreshers = new();

    private GameObject? _returnTo;

    public SettingsPage Page { get; private set; }

    public bool IsOpen => root.ActiveSelf;

    /// <summary>Opens on the first page, hiding <paramref name="from"/> (a panel) until the screen closes.</summary>
    public void Open(GameObject? from = null) => Open(SettingsPage.Audio, from);

    public void Open(SettingsPage page, GameObject? from = null)
    {
        if (from != null && from != root && from.ActiveSelf)
        {
            _returnTo = from;
            from.SetActive(false);
        }
        root.SetActive(true);
        click?.Play();
        ShowPage(page);
    }

    /// <summary>A control was used: the click, then every control shows the new values.</summary>
    public void Changed()
    {
        click?.Play();
        Refresh();
    }

    public void ShowPage(SettingsPage page)
    {
        if (capture is { IsOpen: true }) capture.Cancel();
        Page = page;
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == (int)page);
        for (var i = 0; i < tabs.Length; i++) tabs[i].Color = i == (int)page ? tabOn : tabOff;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var r in refreshers) r();
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (capture is { IsOpen: true }) capture.Cancel();
        root.SetActive(false);
        click?.Play();
        _returnTo?.SetActive(true);
        _returnTo = null;
        PlayerPreferences.Current.Save();
    }
}
