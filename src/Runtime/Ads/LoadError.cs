/*
 * The reason ILoadListener.OnFailedToLoad gives beside its message for a failed load.
 */
namespace SnakesAndLadders.Runtime.Ads;

public enum LoadError
{
    Initialize,
    InvalidArgument,
    NoFill,
}
