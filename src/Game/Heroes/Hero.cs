using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Heroes;

/// <summary>
/// A character of the game with the colours it wears: its picture, its token, its badge, its name in every panel
/// and its share of the chances bar all take them from here, so a hero looks the same wherever it appears.
/// </summary>
public sealed class Hero
{
    public static readonly Hero Gorvo = new("Gorvo", Color.FromHex(0xFFB347), Color.FromHex(0xFF6A3D), Color.FromHex(0xD8342A), Color.FromHex(0x7A1F12));
    public static readonly Hero Velko = new("Velko", Color.FromHex(0xF29BFF), Color.FromHex(0xB54FE0), Color.FromHex(0x6C2BB8), Color.FromHex(0x3E1670));
    public static readonly Hero Drex = new("Drex", Color.FromHex(0x8CD3FF), Color.FromHex(0x3F8CFF), Color.FromHex(0x1F4FC2), Color.FromHex(0x142F73));
    public static readonly Hero Tumo = new("Tumo", Color.FromHex(0xC8F57A), Color.FromHex(0x5FC44A), Color.FromHex(0x2E8A3A), Color.FromHex(0x174A22));

    private Hero(string name, Color light, Color colour, Color dark, Color outline)
    {
        Name = name;
        Light = light;
        Colour = colour;
        Dark = dark;
        Outline = outline;
    }

    public string Name { get; }

    /// <summary>The highlight of its body.</summary>
    public Color Light { get; }

    /// <summary>Its own colour: the body, and its name and share wherever it is written.</summary>
    public Color Colour { get; }

    /// <summary>The shaded side of its body.</summary>
    public Color Dark { get; }

    /// <summary>The ink of its outline.</summary>
    public Color Outline { get; }

    /// <summary>The hero who plays the red side for a hero choice: 1 Velko, anything else Gorvo.</summary>
    public static Hero PlayingRed(int heroIndex) => heroIndex == 1 ? Velko : Gorvo;

    public override string ToString() => Name;
}
