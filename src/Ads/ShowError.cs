/*
 * Gives the reasons SecondaryAdNetwork.Show refuses a placement, passed to
 * IShowListener.OnShowFailure.
 */
namespace SnakesAndLadders.Ads;

public enum ShowError
{
    NotInitialized,
    NotReady,
    AlreadyShowing,
}
