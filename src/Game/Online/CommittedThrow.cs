namespace SnakesAndLadders.Game.Online;

/// <summary>
/// One online throw as every program saw it: each program's commitment and revealed nonce and value, and the
/// face they make, checked by this program before the throw was played.
/// </summary>
public sealed record CommittedThrow(int Turn, int Seat, int Face, IReadOnlyList<string> Commitments, IReadOnlyList<string> Nonces, IReadOnlyList<string> Values);
