/*
 * Draws the ads of both formats, full-screen and banner, from AdUi's panels and labels.
 * Interstitial and Rewarded differ only in the times they pass to FullScreen, which builds the
 * card, adds a FullScreenAdScreen and connects the close button and reward bar to it. From then on
 * that component runs the countdown, the reward and the closing. Banner returns a hidden canvas,
 * which BannerView switches on when an ad has loaded. Offsets have y pointing down, so items
 * anchored to a bottom edge use negative values.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game;

/// <summary>The stand-in networks' creatives: house ads for the game's own story mode, drawn in code.</summary>
internal static class HouseAds
{
    /// <summary>
    /// The order matters: the big banner ranks above the ordinary one, and a full-screen ad above
    /// both, so that its backdrop covers them.
    /// </summary>
    public const int BannerOrder = 900;
    public const int BigBannerOrder = 950;
    public const int FullScreenOrder = 1000;

    private static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>
    /// A rewardAfter of 0 makes the screen unrewarded: it never raises Earned, and the viewer must
    /// wait closeDelay seconds before closing.
    /// </summary>
    public static FullScreenAdScreen Interstitial(World world, bool testAd, float closeDelay) =>
        FullScreen(world, "Interstitial ad", testAd, closeDelay, rewardAfter: 0);

    /// <summary>
    /// With no close delay the viewer may leave at once and forgo the reward. The duration must be
    /// above 0, or FullScreen builds the plain interstitial look and no reward is granted.
    /// </summary>
    public static FullScreenAdScreen Rewarded(World world, bool testAd, float duration) =>
        FullScreen(world, "Rewarded ad", testAd, closeDelay: 0, rewardAfter: duration);

    private static FullScreenAdScreen FullScreen(World world, string name, bool testAd, float closeDelay, float rewardAfter)
    {
        var root = AdUi.Canvas(world, name, FullScreenOrder);
        var backdrop = AdUi.Panel(root, "Backdrop", Color.Black.WithAlpha(0.88f));
        AdUi.RectOf(backdrop).Stretch();

        var card = AdUi.Panel(root, "Card", AdUi.Navy, corner: 28);
        card.Shadow = true;
        AdUi.RectOf(card).Place(Mid, new Vector2(920, 540));
        var c = card.GameObject;

        // Band and card share the width of 920 and the corner radius of 28, so their upper corners
        // coincide; change them together.
        var band = AdUi.Panel(c, "Title band", AdUi.Orange, corner: 28);
        AdUi.RectOf(band).Place(new Vector2(0.5f, 0), new Vector2(920, 120));
        var title = AdUi.Label(band.GameObject, "Title", rewardAfter > 0 ? "WATCH AND EARN" : "STORY MODE", 60,
            Color.White, bold: true);
        AdUi.RectOf(title).Stretch();

        var pitch = AdUi.Label(c, "Pitch", rewardAfter > 0
                ? "Airside story mode: tow, refuel and fly through fourteen airport missions."
                : "Fourteen missions across the airport. Refuel, tow, load the luggage, then take off.",
            26, Color.White);
        AdUi.RectOf(pitch).Place(new Vector2(0.5f, 0), new Vector2(760, 76), new Vector2(0, 132));

        // The rows are placed by their centres, measured from the card's top: discs cover 220 to
        // 308, captions 319 to 349 and stars 377 to 407. Moving or enlarging one row means
        // checking its neighbours.
        Features(c);
        AdUi.Stars(c, new Vector2(0.5f, 0), new Vector2(0, 392), 30);

        // The component is added before its button, labels and bar exist. Its Refresh skips parts
        // that are still null, so they can be connected afterwards.
        var screen = root.AddComponent<FullScreenAdScreen>();
        screen.CloseDelay = closeDelay;
        screen.RewardAfter = rewardAfter;
        if (rewardAfter > 0) RewardBar(c, screen);
        else PlayButton(c);

        AdUi.Badge(c, testAd, new Vector2(0, 1), new Vector2(20, -18));
        // Back closes the ad once its close button works; until then the backdrop covers every button beneath.
        CloseButton(root, screen);
        return screen;
    }

    private static void Features(GameObject card)
    {
        (string Icon, string Caption)[] features = [("icon:play", "Drive"), ("icon:star", "Tow"), ("icon:lock", "Unlock")];
        for (var i = 0; i < features.Length; i++)
        {
            // Subtracting 1 centres exactly three entries, at -220, 0 and 220. A fourth would be
            // centred at 440, and its disc would reach 484, past the card's half width of 460.
            var x = (i - 1) * 220f;
            var disc = AdUi.Panel(card, "Feature", AdUi.Sky, "circle");
            AdUi.RectOf(disc).Place(new Vector2(0.5f, 0), new Vector2(88, 88), new Vector2(x, 264), Mid);
            var icon = AdUi.Panel(disc.GameObject, "Feature icon", Color.White, features[i].Icon);
            AdUi.RectOf(icon).Place(Mid, new Vector2(46, 46));
            var caption = AdUi.Label(card, "Feature caption", features[i].Caption, 24, Color.White, bold: true);
            AdUi.RectOf(caption).Place(new Vector2(0.5f, 0), new Vector2(180, 30), new Vector2(x, 334), Mid);
        }
    }

    /// <summary>
    /// Only a picture of a button: no Button component is added, so it takes no clicks.
    /// </summary>
    private static void PlayButton(GameObject card)
    {
        var play = AdUi.Panel(card, "Play now", AdUi.Go, "button", corner: 18);
        AdUi.RectOf(play).Place(new Vector2(0.5f, 1), new Vector2(340, 76), new Vector2(0, -28));
        AdUi.RectOf(AdUi.Label(play.GameObject, "Play label", "PLAY NOW", 36, Color.White, bold: true)).Stretch();
    }

    private static void RewardBar(GameObject card, FullScreenAdScreen screen)
    {
        var track = AdUi.Panel(card, "Reward track", AdUi.DeepNavy, corner: 12);
        AdUi.RectOf(track).Place(new Vector2(0.5f, 1), new Vector2(700, 28), new Vector2(0, -96));
        var fill = AdUi.Panel(track.GameObject, "Reward fill", AdUi.Go, corner: 12);
        // FullScreenAdScreen sets the amount each frame to elapsed time over RewardAfter, so 3
        // seconds of 10 fill 0.3 of the track.
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        AdUi.RectOf(fill).Stretch();
        // Starts empty because Refresh writes the text, such as "Reward in 7 s" after 3 of 10
        // seconds.
        var status = AdUi.Label(card, "Reward status", "", 24, Color.White);
        AdUi.RectOf(status).Place(new Vector2(0.5f, 1), new Vector2(820, 40), new Vector2(0, -36));
        screen.Progress = fill;
        screen.Status = status;
    }

    private static void CloseButton(GameObject root, FullScreenAdScreen screen)
    {
        // The parent is the root and not the card, so the button sits in the screen's top right
        // corner, moved 36 units inward on both axes.
        var disc = AdUi.Panel(root, "Close", Color.White.WithAlpha(0.92f), "circle");
        AdUi.RectOf(disc).Place(new Vector2(1, 0), new Vector2(64, 64), new Vector2(-36, 36));
        var button = disc.GameObject.AddComponent<Button>();
        // Close checks the delay itself, so a call that comes too early is ignored whatever state
        // the button is in.
        button.AddClick(screen.Close);
        button.On(InputAction.Back, InputAction.Pause);
        Scenes.UiKit.ActionPrompt.Attach(button, Scenes.UiKit.PromptPlace.BottomCorner);
        // Refresh replaces this text with the seconds left, rounded up, until closing is allowed:
        // a delay of 5 with 1.2 seconds elapsed shows "4".
        var label = AdUi.Label(disc.GameObject, "Close label", "X", 30, AdUi.DeepNavy, bold: true);
        AdUi.RectOf(label).Stretch();
        screen.CloseButton = button;
        screen.CloseLabel = label;
    }

    /// <summary>A banner or the medium rectangle at its place; hidden until its ad loads.</summary>
    public static GameObject Banner(World world, AdSize size, AdPosition position, bool testAd)
    {
        // Height alone tells the formats apart: the medium rectangle is 250 high, the two banner
        // sizes 50.
        var big = size.Height >= 200;
        var root = AdUi.Canvas(world, big ? "Big banner" : "Banner", big ? BigBannerOrder : BannerOrder, active: false);
        var frame = AdUi.Panel(root, "Frame", AdUi.DeepNavy, corner: 6);
        var anchor = AdUi.AnchorOf(position);
        var rect = AdUi.RectOf(frame);
        // A full-width banner has Width 0, so its anchors span the screen from 0 to 1 and the size
        // adds nothing to that. Using the anchor as pivot keeps the strip on screen: at the
        // bottom, y is 1 for both, so its lower edge meets the screen's.
        if (size.IsFullWidth)
        {
            rect.AnchorMin = new Vector2(0, anchor.Y);
            rect.AnchorMax = new Vector2(1, anchor.Y);
            rect.Pivot = anchor;
            rect.Size = new Vector2(0, size.Height);
        }
        else rect.Place(anchor, new Vector2(size.Width, size.Height));
        if (big) BigBannerContent(frame.GameObject);
        else BannerContent(frame.GameObject);
        AdUi.Badge(frame.GameObject, testAd, new Vector2(1, 0), new Vector2(-4, 4));
        return root;
    }

    /// <summary>
    /// Laid out from the left edge, so it also suits the full-width banner. The texts start at 54
    /// to clear the icon disc, which is 38 wide and offset by 8.
    /// </summary>
    private static void BannerContent(GameObject frame)
    {
        var disc = AdUi.Panel(frame, "Icon disc", AdUi.Orange, "circle");
        AdUi.RectOf(disc).Place(new Vector2(0, 0.5f), new Vector2(38, 38), new Vector2(8, 0));
        AdUi.RectOf(AdUi.Panel(disc.GameObject, "Icon", Color.White, "icon:play")).Place(Mid, new Vector2(20, 20));
        var title = AdUi.Label(frame, "Title", "AIRSIDE STORY MODE", 17, Color.White, bold: true);
        title.Align = TextAlign.Left;
        AdUi.RectOf(title).Place(new Vector2(0, 0), new Vector2(220, 24), new Vector2(54, 3));
        var pitch = AdUi.Label(frame, "Pitch", "14 airport missions. Play free!", 14, AdUi.Sky);
        pitch.Align = TextAlign.Left;
        AdUi.RectOf(pitch).Place(new Vector2(0, 1), new Vector2(250, 22), new Vector2(54, -3));
    }

    /// <summary>
    /// The measurements assume the 300 by 250 rectangle; the band's width of 300 is fixed and would
    /// not follow another frame size.
    /// </summary>
    private static void BigBannerContent(GameObject frame)
    {
        var band = AdUi.Panel(frame, "Band", AdUi.Orange, corner: 6);
        AdUi.RectOf(band).Place(new Vector2(0.5f, 0), new Vector2(300, 64));
        AdUi.RectOf(AdUi.Label(band.GameObject, "Title", "STORY MODE", 28, Color.White, bold: true)).Stretch();
        var pitch = AdUi.Label(frame, "Pitch", "Fourteen airport missions.\nCan you land them all?", 20, Color.White);
        AdUi.RectOf(pitch).Place(new Vector2(0.5f, 0), new Vector2(280, 60), new Vector2(0, 72));
        AdUi.Stars(frame, new Vector2(0.5f, 0), new Vector2(0, 150), 22);
        var play = AdUi.Panel(frame, "Play", AdUi.Go, "button", corner: 12);
        AdUi.RectOf(play).Place(new Vector2(0.5f, 1), new Vector2(180, 46), new Vector2(0, -14));
        AdUi.RectOf(AdUi.Label(play.GameObject, "Play label", "PLAY", 24, Color.White, bold: true)).Stretch();
    }
}
