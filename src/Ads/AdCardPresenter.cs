using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Ads;

/// <summary>
/// Puts full-screen advertisements on the card one at a time and keeps the game suspended while one shows.
/// An advertisement shown while another is up waits its turn, so every show the game asks for is seen.
/// </summary>
internal sealed class AdCardPresenter
{
    private readonly Engine _engine;
    private readonly AdNetworks _networks;
    private readonly Queue<AdPresentation> _waiting = new();
    private AdPresentation? _current;
    private double _shownAt;
    private bool _watched;

    public AdCardPresenter(Engine engine, AdNetworks networks)
    {
        _engine = engine;
        _networks = networks;
        Card.CloseAction = Finish;
        Card.SkipAction = Finish;
        Card.ClickAction = Click;
    }

    private AdCardView Card => _networks.Card;

    public void Present(AdPresentation presentation)
    {
        if (_current != null) _waiting.Enqueue(presentation);
        else Begin(presentation);
    }

    /// <summary>Moves the card's countdown and progress on to the networks' clock.</summary>
    public void Update()
    {
        if (_current != null) Refresh();
    }

    /// <summary>Lets the showing advertisement run to its end at once, as if the player had watched it all.</summary>
    public void RunToEnd()
    {
        if (_current == null) return;
        _shownAt = Math.Min(_shownAt, _networks.Now - _current.CloseAfter);
        Refresh();
    }

    private void Begin(AdPresentation presentation)
    {
        _current = presentation;
        _shownAt = _networks.Now;
        _watched = false;
        Card.Title = presentation.Title;
        Card.Source = presentation.Source;
        Card.Rewarded = presentation.Rewarded;
        Card.Visible = true;
        _engine.Suspended = true;
        Refresh();
        if (presentation.Opened != null) _networks.Post(presentation.Opened);
    }

    private void Refresh()
    {
        var showing = _current!;
        double elapsed = _networks.Now - _shownAt;
        bool over = elapsed >= showing.CloseAfter - AdNetworks.Tolerance;
        Card.CloseAvailable = over;
        Card.SecondsUntilClose = over ? 0f : (float)(showing.CloseAfter - elapsed);
        Card.Progress = !showing.Rewarded ? 0f : over ? 1f : (float)(elapsed / showing.CloseAfter);
        Card.SkipAvailable = showing.Rewarded && !over;
        if (!over || !showing.Rewarded || _watched) return;
        _watched = true;
        if (showing.Watched != null) _networks.Post(showing.Watched);
    }

    private void Click()
    {
        if (_current?.Clicked != null) _networks.Post(_current.Clicked);
    }

    /// <summary>Close and skip both end the showing; only a rewarded kind watched to the end counts as watched.</summary>
    private void Finish()
    {
        if (_current == null) return;
        var finished = _current;
        bool watched = _watched;
        _current = null;
        Card.Visible = false;
        Card.Title = "";
        Card.Source = "";
        Card.Rewarded = false;
        Card.SkipAvailable = false;
        Card.Progress = 0f;
        Card.CloseAvailable = false;
        Card.SecondsUntilClose = 0f;
        _networks.Post(() => finished.Closed(watched));
        if (_waiting.Count > 0) Begin(_waiting.Dequeue());
        else _engine.Suspended = false;
    }
}
