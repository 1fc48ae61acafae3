#pragma warning disable IDE1006 // the scenes bind these names as they are
using Airside.Engine;

namespace Airside.Game;

/// <summary>One promoted app of the link table: where its status, picture and link come from, and what came.</summary>
public sealed class Links
{
    public string name = "";
    public string TextUrl = "";
    public string statusUrl = "";
    public string ImageUrl = "";

    /// <summary>Filled from the TextUrl answer, without the line break such files end in.</summary>
    public string? Link;

    /// <summary>Filled from the statusUrl answer as it came; nothing consults it.</summary>
    public string? shouldShow;

    public Texture? CpTexture;
}
