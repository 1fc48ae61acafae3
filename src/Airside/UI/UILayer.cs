using Raylib_cs;

namespace Airside.UI;

/// <summary>
/// A settled run's picture: its texture, the spans worth copying and the looks it shows. Kept for reuse once
/// let go, with its lists, so making a picture allocates nothing once a few have been made.
/// </summary>
internal sealed class UILayer
{
    public Texture2D Picture { get; set; }
    public SettledRun Run { get; set; }
    public long Used { get; set; }
    public List<(int X, int Y, int Width, int Height)> Spans { get; } = new(64);
    public List<ItemLook> Looks { get; } = new(16);

    public bool Shows(in SettledRun run, ReadOnlySpan<ItemLook> looks) =>
        Run.X == run.X && Run.Y == run.Y && Run.Width == run.Width && Run.Height == run.Height
        && looks.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Looks));
}
