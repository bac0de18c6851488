/*
 * Tracks each placement through a small state machine and reports to the listener given with each
 * call. Initialize must accept a game identifier first; until then Load and Show only post
 * failures. A finished load makes a placement Loaded, Show makes it Showing, and closing the card
 * makes it Used or Loaded again. Failures found during a call are posted to the frame loop, so the
 * listener does not hear them inside the call itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace SnakesAndLadders.Ads;

/// <summary>
/// The second advertising network: rewarded videos by placement name, after initialisation with a game
/// identifier of decimal digits. A video watched to the end is used up and must be loaded again; a skipped one
/// stays loaded and can be shown again.
/// </summary>
public sealed class SecondaryAdNetwork
{
    public const string NetworkName = "Secondary network";

    private readonly AdNetworks _networks;
    private readonly Dictionary<string, Placement> _placements = new(StringComparer.Ordinal);

    internal SecondaryAdNetwork(AdNetworks networks) => _networks = networks;

    /// <summary>The network's name, as it introduces itself in log lines.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static",
        Justification = "The wrapper asks the network it runs on for its name, as it asks it for everything else.")]
    public string Name => NetworkName;

    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }
    public string GameId { get; private set; } = "";

    public void Initialize(string gameId, bool testMode)
    {
        TestMode = testMode;
        // The empty check is needed because All is true for an empty string. "1234567" passes,
        // while "12a" is refused and leaves GameId and IsInitialized as they were.
        if (string.IsNullOrEmpty(gameId) || !gameId.All(char.IsAsciiDigit))
        {
            _networks.Log.Warning($"The {Name} needs a game identifier of decimal digits, not '{gameId}'; its videos will not load.");
            return;
        }
        GameId = gameId;
        IsInitialized = true;
    }

    public void Load(string placementId, ILoadListener listener)
    {
        if (!IsInitialized)
        {
            _networks.Post(() => listener.OnFailedToLoad(placementId, LoadError.Initialize, $"The {Name} is not initialised."));
            return;
        }
        _networks.StartLoad(AdKinds.Secondary, placementId, error =>
        {
            if (error != null)
            {
                // Translates the shared error codes: NoFill (3) stays NoFill, and InvalidRequest
                // (1), given for a blank placement name, becomes InvalidArgument.
                listener.OnFailedToLoad(placementId, error.Code == AdError.NoFill ? LoadError.NoFill : LoadError.InvalidArgument, error.Message);
                return;
            }
            // A load can end while the same placement is on the card. Showing is then kept, so
            // another Show is still refused as AlreadyShowing, but the listener hears OnLoaded all
            // the same.
            if (StateOf(placementId) != Placement.Showing) _placements[placementId] = Placement.Loaded;
            listener.OnLoaded(placementId);
        });
    }

    public void Show(string placementId, IShowListener listener)
    {
        var state = StateOf(placementId);
        if (!IsInitialized || state != Placement.Loaded)
        {
            // Missing initialisation is reported ahead of the placement's state. NotReady covers
            // both a placement not loaded yet and one already used up.
            var (error, message) = !IsInitialized ? (ShowError.NotInitialized, $"The {Name} is not initialised.")
                : state == Placement.Showing ? (ShowError.AlreadyShowing, $"Placement '{placementId}' is already showing.")
                : (ShowError.NotReady, $"Placement '{placementId}' is not ready.");
            _networks.Post(() => listener.OnShowFailure(placementId, error, message));
            return;
        }
        // Marked before the card is presented, so a Show made from one of this showing's
        // notifications finds the placement taken.
        _placements[placementId] = Placement.Showing;
        _networks.Presenter.Present(new AdPresentation
        {
            Title = "Rewarded video",
            Source = TestMode ? $"{Name} · {placementId} · test mode" : $"{Name} · {placementId}",
            Rewarded = true,
            CloseAfter = AdNetworks.RewardedWatchSeconds,
            Opened = () => listener.OnShowStart(placementId),
            Clicked = () => listener.OnShowClick(placementId),
            Closed = watched =>
            {
                // The new state is stored before the listener is told, so OnShowComplete can load
                // or show the placement again at once.
                _placements[placementId] = watched ? Placement.Used : Placement.Loaded;
                listener.OnShowComplete(placementId, watched ? CompletionState.Completed : CompletionState.Skipped);
            },
        });
    }

    private Placement StateOf(string placementId) => _placements.GetValueOrDefault(placementId);

    private enum Placement
    {
        /// <summary>
        /// Must stay the first value: GetValueOrDefault returns the zero value for a placement that
        /// has no entry, and that has to mean not loaded.
        /// </summary>
        Unknown,
        Loaded,
        Showing,
        Used,
    }
}
