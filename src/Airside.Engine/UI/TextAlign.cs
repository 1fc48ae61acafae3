/*
 * Aligns a Text sideways in its rect; Text starts at Center, though default(TextAlign) is Left.
 */
namespace Airside.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
