namespace Airside.Engine;

/// <summary>A picture in memory: RGBA bytes, row by row from the top. The host uploads it when drawn.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("Texture size does not match its pixel data.");
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped when the pixels change so the host uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
