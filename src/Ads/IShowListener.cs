namespace SnakesAndLadders.Ads;

/// <summary>Hears what happens while a placement of the second network shows.</summary>
public interface IShowListener
{
    void OnShowFailure(string placementId, ShowError reason, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, CompletionState state);
}
