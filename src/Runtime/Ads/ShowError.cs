/*
 * The reason IShowListener.OnShowFailure gives beside its message for a failed show.
 */
namespace SnakesAndLadders.Runtime.Ads;

public enum ShowError
{
    NotInitialized,
    NotReady,
    AlreadyShowing,
}
