using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Ads;

/// <summary>
/// The two simulated advertising networks of a run and the clock they share, plugged into the engine as a frame
/// service by <see cref="AddTo"/>; a run without advertising never makes them. Nothing goes over a network:
/// a load finishes <see cref="LoadSeconds"/> of unscaled time after it was asked for (or fails, for the kinds
/// set to fail), and every notification reaches the game on the frame loop, during a frame, even while the game
/// is suspended under an advertisement card.
/// </summary>
public sealed class AdNetworks : IFrameService
{
    public const double LoadSeconds = 1.0;

    /// <summary>An interstitial can be closed after this long.</summary>
    public const double InterstitialCloseSeconds = 3.0;

    /// <summary>A rewarded advertisement is watched for this long before it counts and can be closed.</summary>
    public const double RewardedWatchSeconds = 5.0;

    /// <summary>The page a banner opens when pressed can be closed at once.</summary>
    public const double BannerPageCloseSeconds = 0.0;

    // Fixed steps such as 1/60 s or 0.1 s add up to whole seconds only within rounding.
    internal const double Tolerance = 1e-6;

    private readonly Engine _engine;
    private readonly NotificationQueue _queue = new();
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _loadsStarted = new(StringComparer.Ordinal);

    private AdNetworks(Engine engine)
    {
        _engine = engine;
        Presenter = new AdCardPresenter(engine, this);
        Primary = new PrimaryAdNetwork(this);
        Secondary = new SecondaryAdNetwork(this);
    }

    /// <summary>Makes the networks of a run and has <paramref name="engine"/> run them every frame.</summary>
    public static AdNetworks AddTo(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var networks = new AdNetworks(engine);
        engine.AddService(networks);
        return networks;
    }

    /// <summary>The networks running in <paramref name="engine"/>, or null for a run without advertising.</summary>
    public static AdNetworks? Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Service<AdNetworks>();
    }

    public PrimaryAdNetwork Primary { get; }
    public SecondaryAdNetwork Secondary { get; }

    /// <summary>The test advertisement card the host draws over everything while a full-screen advertisement shows.</summary>
    public AdCardView Card { get; } = new();

    /// <summary>The banner strip the host draws at the top of the game area.</summary>
    public AdBannerView BannerStrip { get; } = new();

    /// <summary>Unscaled seconds the networks have seen; the time scale does not reach them.</summary>
    public double Now { get; private set; }

    /// <summary>Notifications still to come: loads in progress and anything posted since the last frame.</summary>
    public int PendingNotifications => _queue.Count;

    internal AdCardPresenter Presenter { get; }
    internal DevLog Log => _engine.Log;

    /// <summary>Makes every later load of <paramref name="kind"/> fail, or succeed again; unknown kinds are refused with a warning.</summary>
    public bool FailLoads(string kind, bool fail = true)
    {
        if (!AdKinds.IsKnown(kind))
        {
            Log.Warning($"Unknown advertisement kind '{kind}' ignored; the kinds are {string.Join(", ", AdKinds.All)}.");
            return false;
        }
        if (fail) _failing.Add(kind);
        else _failing.Remove(kind);
        return true;
    }

    public void FailLoads(IEnumerable<string> kinds)
    {
        foreach (var kind in kinds) FailLoads(kind);
    }

    /// <summary>How many loads of <paramref name="kind"/> have been asked for in this run.</summary>
    public int LoadsStarted(string kind) => _loadsStarted.GetValueOrDefault(kind);

    /// <summary>Delivers at once every notification posted so far (finishing the loads in progress); later ones wait their time.</summary>
    public void DeliverPendingNow()
    {
        long mark = _queue.PostedSoFar;
        while (_queue.TryTakeBefore(mark, out var notify)) notify();
    }

    /// <summary>Lets the showing rewarded advertisement run to its end, as if watched; an interstitial becomes closable.</summary>
    public void RunShowingToEnd() => Presenter.RunToEnd();

    public void OnFrame(Engine engine, double rawSeconds)
    {
        Now += Math.Clamp(rawSeconds, 0d, GameTime.MaxFrameTime);
        Presenter.Update();
        while (_queue.TryTakeDue(Now + Tolerance, out var notify)) notify();
    }

    internal void Post(Action notify) => _queue.Post(Now, notify);

    /// <summary>Starts a load of <paramref name="kind"/>; <paramref name="finished"/> hears the outcome after the load time.</summary>
    internal void StartLoad(string kind, string unitId, Action<AdError?> finished)
    {
        _loadsStarted[kind] = LoadsStarted(kind) + 1;
        AdError? error = null;
        if (string.IsNullOrWhiteSpace(unitId)) error = new AdError(AdError.InvalidRequest, "The ad unit identifier is empty.");
        else if (_failing.Contains(kind)) error = new AdError(AdError.NoFill, $"No fill: loads of {kind} are set to fail.");
        _queue.Post(Now + LoadSeconds, () => finished(error));
    }
}
