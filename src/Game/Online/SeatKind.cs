namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Who plays a seat of an online room: a person at the program that made the room, a friend whose own program
/// joins it, or the computer, which the room maker's program plays.
/// </summary>
public enum SeatKind
{
    Here,
    Away,
    Computer,
}
