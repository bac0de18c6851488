/*
 * Keeps two separate facts, whether a load has succeeded and whether the game wants the banner,
 * and puts the banner on the shared strip while both hold. Load, Show and Hide can come in any
 * order, because the end of a load and both calls go through Refresh, which alone presents or
 * withdraws. The strip receives OpenPage as its press action, and that hands the card presenter a
 * page whose callbacks raise Opening and Closed.
 */
namespace SnakesAndLadders.Ads;

/// <summary>
/// A banner of the first network. It is on screen while it is loaded and asked to show; pressing it opens the
/// advertiser's page on the card, which reports opening and, once closed, closing.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetworks _networks;
    private bool _loaded;
    private bool _loading;
    private bool _wanted;

    internal BannerView(AdNetworks networks, string unitId, AdSize size, AdPosition position)
    {
        _networks = networks;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A call during a load is dropped without a notification; the load in progress raises the
        // single Loaded or FailedToLoad.
        if (_loading) return;
        _loading = true;
        _networks.StartLoad(AdKinds.Banner, UnitId, error =>
        {
            _loading = false;
            // The |= keeps an earlier success: if a second load fails, true | false stays true and
            // the banner remains available.
            _loaded |= error == null;
            Refresh();
            if (error == null) Loaded?.Invoke();
            else FailedToLoad?.Invoke(error);
        });
    }

    public void Show()
    {
        _wanted = true;
        Refresh();
    }

    public void Hide()
    {
        _wanted = false;
        Refresh();
    }

    private void Refresh()
    {
        // Show before the load ends only sets _wanted; the banner then appears from the Refresh in
        // the load callback.
        var strip = _networks.BannerStrip;
        if (_loaded && _wanted) strip.Present(this, $"{PrimaryAdNetwork.NetworkName} · {UnitId}", Size, Position, OpenPage);
        else strip.Withdraw(this);
    }

    private void OpenPage() => _networks.Presenter.Present(new AdPresentation
    {
        Title = "Advertiser's page",
        Source = $"{PrimaryAdNetwork.NetworkName} · {UnitId}",
        CloseAfter = AdNetworks.BannerPageCloseSeconds,
        Opened = () => Opening?.Invoke(),
        Closed = _ => Closed?.Invoke(),
    });
}
