using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.Window;

/// <summary>
/// Hands mouse clicks on the advertisement card's buttons to the card, one press or release after another in
/// the order they happened. A click counts when the button is released over the same button it went down on,
/// as with the game's own buttons.
/// </summary>
public sealed class AdCardClicks
{
    private AdCardButton _pressed;

    /// <summary>Routes this frame's presses and releases; their positions are in window pixels.</summary>
    public void Route(AdCardView card, AdCardLayout layout, IReadOnlyList<PointerButtonEvent> events)
    {
        if (!card.Visible)
        {
            _pressed = AdCardButton.None;
            return;
        }
        for (int i = 0; i < events.Count && card.Visible; i++)
        {
            var pointer = events[i];
            var under = Under(card, layout, pointer);
            if (pointer.Down)
            {
                _pressed = under;
                continue;
            }
            var pressed = _pressed;
            _pressed = AdCardButton.None;
            if (under != pressed) continue;
            if (under == AdCardButton.Close) card.PressClose();
            else if (under == AdCardButton.Skip) card.PressSkip();
        }
    }

    private static AdCardButton Under(AdCardView card, AdCardLayout layout, PointerButtonEvent pointer)
    {
        if (card.CloseAvailable && layout.Close.Contains(pointer.Position)) return AdCardButton.Close;
        if (card.SkipAvailable && layout.Skip.Contains(pointer.Position)) return AdCardButton.Skip;
        return AdCardButton.None;
    }
}
