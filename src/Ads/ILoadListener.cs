namespace SnakesAndLadders.Ads;

/// <summary>Hears how a load of a placement of the second network ended.</summary>
public interface ILoadListener
{
    void OnLoaded(string placementId);
    void OnFailedToLoad(string placementId, LoadError reason, string message);
}
