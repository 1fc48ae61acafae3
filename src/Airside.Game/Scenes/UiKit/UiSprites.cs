/*
 * Holds shared sprites that carry only a name, which the host uses to pick the drawing; Icon makes
 * one from a bare icon name without checking that such a picture exists.
 */
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>The named pictures the host draws in code.</summary>
public static class UiSprites
{
    /// <summary>
    /// The two plates have no "icon:" prefix, so Icon cannot produce them.
    /// </summary>
    public static readonly Sprite Panel = new("panel");
    public static readonly Sprite Button = new("button");
    public static readonly Sprite Back = new("icon:back");
    public static readonly Sprite Lock = new("icon:lock");
    public static readonly Sprite Play = new("icon:play");
    public static readonly Sprite Star = new("icon:star");
    public static readonly Sprite Close = new("icon:close");
    public static readonly Sprite Next = new("icon:next");
    /// <summary>
    /// The key is shortened: Icon("prev") names this picture, Icon("previous") does not.
    /// </summary>
    public static readonly Sprite Previous = new("icon:prev");
    public static readonly Sprite Plane = new("icon:plane");
    public static readonly Sprite Wheel = new("icon:wheel");
    public static readonly Sprite Home = new("icon:home");
    public static readonly Sprite Restart = new("icon:restart");
    public static readonly Sprite Pause = new("icon:pause");
    public static readonly Sprite Check = new("icon:check");
    public static readonly Sprite Settings = new("icon:settings");
    public static readonly Sprite Sound = new("icon:sound");
    /// <summary>
    /// A new field here needs a name the host can draw.
    /// </summary>
    public static readonly Sprite Music = new("icon:music");

    /// <summary>A sprite by icon name, e.g. "pause" gives "icon:pause".</summary>
    public static Sprite Icon(string name) => new("icon:" + name);
}
