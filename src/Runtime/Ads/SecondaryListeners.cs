namespace SnakesAndLadders.Runtime.Ads;

public enum CompletionState
{
    Skipped,
    Completed,
    Unknown,
}

public enum LoadError
{
    Initialize,
    InvalidArgument,
    NoFill,
}

public enum ShowError
{
    NotInitialized,
    NotReady,
    AlreadyShowing,
}

/// <summary>Hears how a load of a placement of the second network ended.</summary>
public interface ILoadListener
{
    void OnLoaded(string placementId);
    void OnFailedToLoad(string placementId, LoadError error, string message);
}

/// <summary>Hears what happens while a placement of the second network shows.</summary>
public interface IShowListener
{
    void OnShowFailure(string placementId, ShowError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, CompletionState state);
}
