using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing;

namespace SnakesAndLadders.Window;

/// <summary>
/// Hands mouse clicks on the advertisement card's buttons to the card. A click counts when the button is
/// released over the same button it went down on, as with the game's own buttons.
/// </summary>
public sealed class AdCardClicks
{
    private enum Target
    {
        None,
        Close,
        Skip,
    }

    private Target _pressed;

    /// <summary>Routes this frame's mouse edges; <paramref name="mouse"/> is in window pixels.</summary>
    public void Route(AdCardView card, AdCardLayout layout, Vector2 mouse, bool wentDown, bool wentUp)
    {
        if (!card.Visible)
        {
            _pressed = Target.None;
            return;
        }
        if (wentDown) _pressed = Under(card, layout, mouse);
        if (!wentUp) return;
        var released = Under(card, layout, mouse);
        var pressed = _pressed;
        _pressed = Target.None;
        if (released != pressed) return;
        if (released == Target.Close) card.PressClose();
        else if (released == Target.Skip) card.PressSkip();
    }

    private static Target Under(AdCardView card, AdCardLayout layout, Vector2 mouse)
    {
        if (card.CloseAvailable && layout.Close.Contains(mouse)) return Target.Close;
        if (card.SkipAvailable && layout.Skip.Contains(mouse)) return Target.Skip;
        return Target.None;
    }
}
