using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Colours of one person; <see cref="Crew"/> adds a hi-vis vest and ear defenders.</summary>
public sealed record PersonLook(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, bool Crew = false)
{
    private static readonly Color[] Shirts =
    {
        Color.Hex(0xE85D4A), Color.Hex(0x4A8FE8), Color.Hex(0xF2F2EE), Color.Hex(0x6BBF59), Color.Hex(0xF2B632),
        Color.Hex(0x8A5FC8), Color.Hex(0x2E3A4F), Color.Hex(0xE889B5),
    };

    private static readonly Color[] Legs = { Palette.Denim, Color.Hex(0x2B2D33), Color.Hex(0xC9B48A), Color.Hex(0x4E5A66) };

    /// <summary>A passenger look that varies with <paramref name="variant"/>, the same each time for the same number.</summary>
    public static PersonLook Passenger(int variant)
    {
        var v = Math.Abs(variant);
        return new PersonLook(Palette.Skin[v % Palette.Skin.Length], Palette.Hair[(v / 2) % Palette.Hair.Length],
            Shirts[(v * 3) % Shirts.Length], Legs[(v * 5 / 3) % Legs.Length], Color.Hex(0x2A2420));
    }

    /// <summary>Ground crew: navy overalls under a hi-vis vest.</summary>
    public static PersonLook GroundCrew(int variant)
    {
        var v = Math.Abs(variant);
        return new PersonLook(Palette.Skin[v % Palette.Skin.Length], Palette.Hair[(v + 1) % Palette.Hair.Length],
            Color.Hex(0x243652), Color.Hex(0x243652), Color.Hex(0x1E1E1E), true);
    }
}
