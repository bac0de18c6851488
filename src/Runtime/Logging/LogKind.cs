/*
 * Tells a sink whether an entry is plain or a warning.
 */
namespace SnakesAndLadders.Runtime.Logging;

public enum LogKind
{
    Line,
    Warning,
}
