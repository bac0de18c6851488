/*
 * Tells a show listener how a showing ended; SecondaryAdNetwork reports Completed for a watched
 * video and Skipped for one closed early.
 */
namespace SnakesAndLadders.Ads;

public enum CompletionState
{
    Skipped,
    Completed,
    Unknown,
}
