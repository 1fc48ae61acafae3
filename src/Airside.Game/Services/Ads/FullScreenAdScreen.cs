using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// A full-screen ad on screen: its close button works after <see cref="CloseDelay"/> real seconds, and a
/// rewarded one grants its reward once it has run for <see cref="RewardAfter"/>. Real time, because ads show
/// while the game is paused.
/// </summary>
public sealed class FullScreenAdScreen : Behaviour
{
    public float CloseDelay;
    public float RewardAfter;
    public Button? CloseButton;
    public Text? CloseLabel;
    public Text? Status;
    public Image? Progress;

    public Action? Earned;
    public Action? Closed;

    public float Elapsed { get; private set; }
    public bool HasEarned { get; private set; }
    public bool IsClosed { get; private set; }
    public bool IsRewarded => RewardAfter > 0;

    protected override void OnCreated() => Refresh();

    protected override void OnUpdate()
    {
        Elapsed += Time.UnscaledDeltaTime;
        if (IsRewarded && !HasEarned && Elapsed >= RewardAfter)
        {
            HasEarned = true;
            Earned?.Invoke();
        }
        Refresh();
    }

    /// <summary>The viewer closes the ad (the close button, or Back once it works).</summary>
    public void Close()
    {
        if (IsClosed || Elapsed < CloseDelay) return;
        IsClosed = true;
        World.Destroy(GameObject);
        Closed?.Invoke();
    }

    /// <summary>Takes the ad down without telling anyone, as destroying a showing ad does.</summary>
    internal void Dismiss()
    {
        if (IsClosed) return;
        IsClosed = true;
        World.Destroy(GameObject);
    }

    private void Refresh()
    {
        var left = CloseDelay - Elapsed;
        if (CloseButton != null) CloseButton.Interactable = left <= 0;
        if (CloseLabel != null) CloseLabel.Value = left > 0 ? ((int)MathF.Ceiling(left)).ToString() : "X";
        if (!IsRewarded) return;
        if (Progress != null) Progress.FillAmount = Math.Clamp(Elapsed / RewardAfter, 0f, 1f);
        if (Status != null)
            Status.Value = HasEarned
                ? "Reward earned! You can close the ad."
                : $"Reward in {(int)MathF.Ceiling(RewardAfter - Elapsed)} s - closing now gives no reward";
    }
}
