namespace SnakesAndLadders.Ads;

/// <summary>
/// What an interstitial and a rewarded advertisement of the first network have in common: one ad unit, one load
/// at a time, and one showing per load. Showing an advertisement that is not loaded (never loaded, still
/// loading, failed, or already shown) does nothing: no card and no notification.
/// </summary>
public abstract class FullScreenAd
{
    private readonly string _kind;
    private LoadState _state;

    private protected FullScreenAd(AdNetworks networks, string kind, string unitId)
    {
        Networks = networks;
        _kind = kind;
        UnitId = unitId;
    }

    public string UnitId { get; }

    private protected AdNetworks Networks { get; }

    public bool IsLoaded() => _state == LoadState.Loaded;

    /// <summary>Starts loading; ignored while a load is in progress or the advertisement is loaded and not yet shown.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_state is LoadState.Loading or LoadState.Loaded) return;
        _state = LoadState.Loading;
        Networks.StartLoad(_kind, UnitId, error =>
        {
            _state = error == null ? LoadState.Loaded : LoadState.Failed;
            LoadFinished(error);
        });
    }

    public void Show()
    {
        if (_state != LoadState.Loaded) return;
        _state = LoadState.Shown;
        Networks.Presenter.Present(Presentation());
    }

    /// <summary>Raises the kind's own loaded or failed-to-load notification.</summary>
    private protected abstract void LoadFinished(AdError? error);

    private protected abstract AdPresentation Presentation();

    private enum LoadState
    {
        Idle,
        Loading,
        Loaded,
        Failed,
        Shown,
    }
}
