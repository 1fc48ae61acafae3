using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>The shared "loading" overlay: a shade over the screen, a card with a plane and a progress line.</summary>
public static class UiLoadingPanel
{
    /// <summary>Builds the panel hidden under <paramref name="parent"/>; <paramref name="progress"/> is the
    /// line a loading routine writes its percentage to.</summary>
    public static GameObject Build(Transform parent, out Text progress, string name = "Loading")
    {
        var root = UiFactory.Fill(parent, name);
        UiFactory.Dimmer(root.Transform, "Shade");
        var card = UiFactory.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(460, 250));
        UiFactory.Icon(card.Transform, "Plane", UiSprites.Plane, new Vector2(0.5f, 0f), new Vector2(72, 72),
            new Vector2(0, 34), UiPalette.Accent).GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0f);
        UiFactory.Label(card.Transform, "Heading", "LOADING", UiFonts.Heading, new Vector2(0.5f, 0.5f),
            new Vector2(420, 56), new Vector2(0, 22), bold: true);
        progress = UiFactory.Label(card.Transform, "Progress", "GETTING THE RUNWAY READY", UiFonts.Body, new Vector2(0.5f, 0.5f),
            new Vector2(420, 36), new Vector2(0, 70), UiPalette.TextMuted);
        root.SetActive(false);
        return root;
    }
}
