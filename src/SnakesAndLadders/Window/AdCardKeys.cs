using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.Window;

/// <summary>
/// The advertisement card without a mouse: the focus sits on the close button once it is there, otherwise on a
/// rewarded card's skip button; Tab or an arrow moves it between the two, Enter or Space presses it, and the back
/// key closes the card when it may be closed or skips a rewarded one.
/// </summary>
public sealed class AdCardKeys
{
    private bool _closeShown;

    /// <summary>The card's button the ring is drawn around, or none.</summary>
    public AdCardButton Focused { get; private set; }

    public void Route(AdCardView card, IReadOnlyList<Key> keys)
    {
        if (!card.Visible)
        {
            Focused = AdCardButton.None;
            _closeShown = false;
            return;
        }
        // The close button takes the focus when it appears.
        if (card.CloseAvailable && !_closeShown) Focused = AdCardButton.Close;
        _closeShown = card.CloseAvailable;
        Focused = Keep(card, Focused);
        for (int i = 0; i < keys.Count && card.Visible; i++)
        {
            switch (keys[i])
            {
                case Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down:
                    var other = Focused == AdCardButton.Close ? AdCardButton.Skip : AdCardButton.Close;
                    if (Available(card, other)) Focused = other;
                    break;
                case Key.Enter or Key.Space:
                    Press(card, Focused);
                    break;
                case Key.Escape or Key.Backspace:
                    Press(card, card.CloseAvailable ? AdCardButton.Close : AdCardButton.Skip);
                    break;
            }
        }
    }

    private static AdCardButton Keep(AdCardView card, AdCardButton focused)
    {
        if (focused != AdCardButton.None && Available(card, focused)) return focused;
        if (card.CloseAvailable) return AdCardButton.Close;
        return card.Rewarded ? AdCardButton.Skip : AdCardButton.None;
    }

    private static bool Available(AdCardView card, AdCardButton button) => button switch
    {
        AdCardButton.Close => card.CloseAvailable,
        AdCardButton.Skip => card.Rewarded,
        _ => false,
    };

    private static void Press(AdCardView card, AdCardButton button)
    {
        if (button == AdCardButton.Close) card.PressClose();
        else if (button == AdCardButton.Skip) card.PressSkip();
    }
}
