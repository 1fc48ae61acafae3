namespace Airside.Game.Scenes.UiKit;

/// <summary>Where a button's prompt sits: beside its right edge, or as a badge over its top-right corner.</summary>
public enum PromptPlace
{
    Beside,
    Corner,
    BottomCorner,
}
