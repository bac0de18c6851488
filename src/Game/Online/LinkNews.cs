namespace SnakesAndLadders.Game.Online;

/// <summary>
/// What the connection hands the scene, once a frame: a checked message from the server, or a change of the
/// connection's state (with <see cref="Message"/> null).
/// </summary>
public readonly record struct LinkNews(WireMessage? Message, LinkState State, string Detail);
