using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// The previous and next buttons of a paged view, pressable only where they lead somewhere: on the first page the
/// previous button is faded and takes no press, on the last page the next one.
/// </summary>
public sealed class PageArrows : Behaviour
{
    /// <summary>How much of a button shows while it leads nowhere.</summary>
    public const float FadedAlpha = 0.35f;

    public required ScrollSnapRect Pages { get; init; }
    public required int PageCount { get; init; }
    public required Button Previous { get; init; }
    public required Button Next { get; init; }

    protected override void OnTick()
    {
        int page = Pages.CurrentPage;
        Offer(Previous, page > 0);
        Offer(Next, page < PageCount - 1);
    }

    private static void Offer(Button button, bool leadsSomewhere)
    {
        button.Interactable = leadsSomewhere;
        var look = button.Owner.Get<AlphaGroup>();
        if (look != null) look.Alpha = leadsSomewhere ? 1f : FadedAlpha;
    }
}
