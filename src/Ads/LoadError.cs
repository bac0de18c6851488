/*
 * Gives the reasons SecondaryAdNetwork passes to ILoadListener.OnFailedToLoad when a placement
 * does not load.
 */
namespace SnakesAndLadders.Ads;

public enum LoadError
{
    Initialize,
    InvalidArgument,
    NoFill,
}
