using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The three colours of one snake: body, stripes and outline.</summary>
internal readonly record struct SnakeColours(Color Body, Color Stripe, Color Outline)
{
    /// <summary>Eight cheerful schemes so neighbouring snakes on the board never look alike.</summary>
    public static readonly SnakeColours[] Board =
    [
        new(Color.FromHex(0x5CC95C), Color.FromHex(0xF6DC4E), Color.FromHex(0x23612A)),
        new(Color.FromHex(0xFF8F3F), Color.FromHex(0xFFE3A1), Color.FromHex(0x8A3A0E)),
        new(Color.FromHex(0xA66CFF), Color.FromHex(0xFFD166), Color.FromHex(0x4B2591)),
        new(Color.FromHex(0x2EC4B6), Color.FromHex(0x145E73), Color.FromHex(0x0F4A52)),
        new(Color.FromHex(0xFF5E6C), Color.FromHex(0xFFE66D), Color.FromHex(0x8C1D2B)),
        new(Color.FromHex(0x4D96FF), Color.FromHex(0xC9E6FF), Color.FromHex(0x1C4A9C)),
        new(Color.FromHex(0xFF7EC0), Color.FromHex(0x8E3BA8), Color.FromHex(0x85205C)),
        new(Color.FromHex(0x9BD94F), Color.FromHex(0x2F7D32), Color.FromHex(0x2F5E14)),
    ];
}
