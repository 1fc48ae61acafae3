/*
 * Holds the colours that the model builders write into mesh vertices, so that models share one
 * look. Paint, glass and lamp materials are plain white and leave the hue to these values. Since
 * finished meshes are cached, a colour is fixed in a mesh once it is built. An entry may serve
 * several unrelated models, so check its uses before changing it for one of them.
 */
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>The game's colours: bright, slightly warm, a few saturated accents on calm bases.</summary>
public static class Palette
{
    // Ground-service livery.
    public static readonly Color ServiceYellow = Color.Hex(0xF5B82E);
    public static readonly Color ServiceOrange = Color.Hex(0xF28A1E);
    public static readonly Color ServiceBlue = Color.Hex(0x2467C9);
    public static readonly Color ServiceWhite = Color.Hex(0xF3F3EE);
    /// <summary>
    /// Used for the refueller's cab stripe, tank band and reel drum, so those change together.
    /// </summary>
    public static readonly Color ServiceRed = Color.Hex(0xD93A2B);
    public static readonly Color Tank = Color.Hex(0xD9DEE3);
    /// <summary>
    /// Nearly black, despite the name: it colours bumpers, and also the eyes and headset band of
    /// people.
    /// </summary>
    public static readonly Color Hazard = Color.Hex(0x1E1F22);

    // Vehicle details.
    public static readonly Color Tyre = Color.Hex(0x25262A);
    /// <summary>
    /// A wheel's rim colour is part of its mesh cache key, so wheels with another rim get their own
    /// mesh.
    /// </summary>
    public static readonly Color Rim = Color.Hex(0xC8CDD3);
    /// <summary>
    /// Also used for the stripes on the crew vest, not only for car trim.
    /// </summary>
    public static readonly Color Chrome = Color.Hex(0xE4E8EC);
    public static readonly Color Trim = Color.Hex(0x3A3D44);
    /// <summary>
    /// Goes into the glass layer, where the vertex colour acts as the tint of the window.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0x2D4A66);
    public static readonly Color Interior = Color.Hex(0x4A4038);
    /// <summary>
    /// Lamp layers use an unlit material, so this colour and the other lamp colours show without
    /// shading from the sun.
    /// </summary>
    public static readonly Color Headlight = Color.Hex(0xFFF4D6);
    public static readonly Color Taillight = Color.Hex(0xFF3326);
    public static readonly Color Beacon = Color.Hex(0xFFA51F);

    // Aircraft.
    public static readonly Color Fuselage = Color.Hex(0xF7F8FA);
    public static readonly Color AirlineBlue = Color.Hex(0x1D4E9E);
    public static readonly Color AirlineTeal = Color.Hex(0x1FB5B0);
    public static readonly Color Metal = Color.Hex(0xA9B0B8);
    public static readonly Color Propeller = Color.Hex(0x2B2C30);

    // People.
    public static readonly Color[] Skin = { Color.Hex(0xF1C7A5), Color.Hex(0xD9A07A), Color.Hex(0xA8714C), Color.Hex(0x6E4630) };
    /// <summary>
    /// PersonLook picks entries by remainder, so adding or reordering them changes which hair an
    /// existing variant gets. For example, passenger 9 takes index 9 / 2 % 4 = 0, but with five
    /// entries it would take 4.
    /// </summary>
    public static readonly Color[] Hair = { Color.Hex(0x2B1E16), Color.Hex(0x5A3A22), Color.Hex(0xC9A25A), Color.Hex(0x1A1A1A) };
    public static readonly Color HiVis = Color.Hex(0xD8F02A);
    /// <summary>
    /// Also the first entry in PersonLook's trouser colours, so it affects passengers.
    /// </summary>
    public static readonly Color Denim = Color.Hex(0x33507A);

    // Ground and scenery.
    public static readonly Color Sea = Color.Hex(0x2C9ED8);
    public static readonly Color SeaDeep = Color.Hex(0x1877B8);
    public static readonly Color Sand = Color.Hex(0xEBD9A6);
    public static readonly Color Grass = Color.Hex(0x74B552);
    public static readonly Color GrassDark = Color.Hex(0x62A046);
    public static readonly Color Asphalt = Color.Hex(0x4A4D53);
    public static readonly Color AsphaltLight = Color.Hex(0x61656C);
    public static readonly Color Concrete = Color.Hex(0xB9BAB5);
    public static readonly Color Marking = Color.Hex(0xF6F6F2);
    public static readonly Color TaxiLine = Color.Hex(0xF2C32C);
    public static readonly Color Foliage = Color.Hex(0x4FA845);
    public static readonly Color FoliageLight = Color.Hex(0x79C94F);
    public static readonly Color Bark = Color.Hex(0x8A6242);
    public static readonly Color Building = Color.Hex(0xE9E6DE);
    public static readonly Color Roof = Color.Hex(0x8E969F);
    public static readonly Color Steel = Color.Hex(0x7D8791);

    /// <summary>Body colours for road traffic.</summary>
    public static readonly Color[] TrafficBodies =
    {
        Color.Hex(0xE84A3C), Color.Hex(0x3C8DE8), Color.Hex(0xF3F3F0), Color.Hex(0x2F3440),
        Color.Hex(0xF2C230), Color.Hex(0x45B36B), Color.Hex(0x9AA3AD),
    };
}
