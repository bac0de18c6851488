namespace SnakesAndLadders.Ads;

/// <summary>The banner strip, shown only when the game asks for it and its banner has loaded.</summary>
public sealed class AdBannerView
{
    private object? _shownBy;
    private Action? _pressAction;

    public bool Visible { get; private set; }
    public string Text { get; private set; } = "";
    public AdSize Size { get; private set; } = AdSize.Banner;
    public AdPosition Position { get; private set; } = AdPosition.Top;

    /// <summary>The player pressed the banner: it opens the advertiser's page on the card.</summary>
    public void Press()
    {
        if (Visible) _pressAction?.Invoke();
    }

    internal void Present(object banner, string text, AdSize size, AdPosition position, Action pressAction)
    {
        _shownBy = banner;
        _pressAction = pressAction;
        Text = text;
        Size = size;
        Position = position;
        Visible = true;
    }

    /// <summary>Takes the strip away if <paramref name="banner"/> is the one on it.</summary>
    internal void Withdraw(object banner)
    {
        if (_shownBy != banner) return;
        _shownBy = null;
        _pressAction = null;
        Visible = false;
        Text = "";
    }
}
