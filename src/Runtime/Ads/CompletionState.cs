/*
 * Carried by IShowListener.OnShowComplete to tell how a started show ended.
 */
namespace SnakesAndLadders.Runtime.Ads;

public enum CompletionState
{
    Skipped,
    Completed,
    Unknown,
}
