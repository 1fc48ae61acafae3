/*
 * Names the seven screen places that AdUi.AnchorOf turns into anchors.
 */
namespace Airside.Game;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
