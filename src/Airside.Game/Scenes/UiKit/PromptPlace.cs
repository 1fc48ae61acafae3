namespace Airside.Game.Scenes.UiKit;

/// <summary>
/// Where a prompt sits: beside its control's right edge, as a badge over its top-right or bottom-right corner,
/// or right of its top or bottom end (the two ends of a slider).
/// </summary>
public enum PromptPlace
{
    Beside,
    Corner,
    BottomCorner,
    RightOfTop,
    RightOfBottom,
}
