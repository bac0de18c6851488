namespace SnakesAndLadders.Ads;

/// <summary>
/// What the host needs to draw the full-screen test advertisement card and to hand it the player's presses.
/// The simulated advertising networks fill it in; the host owns the card's layout and look.
/// </summary>
public sealed class AdCardView
{
    public bool Visible { get; internal set; }

    /// <summary>Which kind of advertisement is showing, for the card's heading ("Interstitial", "Rewarded video").</summary>
    public string Title { get; internal set; } = "";

    /// <summary>Which network and unit or placement asked for the card.</summary>
    public string Source { get; internal set; } = "";

    /// <summary>Rewarded kinds show a progress bar, and a skip button until they have been watched to the end.</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>The skip button shows: a rewarded kind not yet watched to the end (after that, closing is the way out).</summary>
    public bool SkipAvailable { get; internal set; }

    /// <summary>Watched fraction of a rewarded advertisement, 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool CloseAvailable { get; internal set; }

    /// <summary>Seconds until the close button appears; 0 once it is there.</summary>
    public float SecondsUntilClose { get; internal set; }

    internal Action? CloseAction { get; set; }
    internal Action? SkipAction { get; set; }
    internal Action? ClickAction { get; set; }

    /// <summary>The player pressed the card's close button.</summary>
    public void PressClose()
    {
        if (Visible && CloseAvailable) CloseAction?.Invoke();
    }

    /// <summary>
    /// The player pressed the skip button of a rewarded card: it closes without the reward. A skip that comes once
    /// the card has been watched to the end (its button gone) closes it like the close button.
    /// </summary>
    public void PressSkip()
    {
        if (Visible && Rewarded) SkipAction?.Invoke();
    }

    /// <summary>The player pressed the advertisement itself.</summary>
    public void PressAdvertisement()
    {
        if (Visible) ClickAction?.Invoke();
    }
}
