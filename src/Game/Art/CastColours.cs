using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>A character's colours, from highlight to the dark ink of its outline.</summary>
internal readonly record struct CastColours(Color Light, Color Main, Color Dark, Color Outline)
{
    public static CastColours Of(Cast who) => who switch
    {
        Cast.Gorvo => new(Color.FromHex(0xFFB347), Color.FromHex(0xFF6A3D), Color.FromHex(0xD8342A), Color.FromHex(0x7A1F12)),
        Cast.Velko => new(Color.FromHex(0xF29BFF), Color.FromHex(0xB54FE0), Color.FromHex(0x6C2BB8), Color.FromHex(0x3E1670)),
        Cast.Drex => new(Color.FromHex(0x8CD3FF), Color.FromHex(0x3F8CFF), Color.FromHex(0x1F4FC2), Color.FromHex(0x142F73)),
        Cast.Tumo => new(Color.FromHex(0xC8F57A), Color.FromHex(0x5FC44A), Color.FromHex(0x2E8A3A), Color.FromHex(0x174A22)),
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    };
}
