/*
 * Names the integers of the stored match file, so that StoredMatchValues writes and reads them
 * under the same strings. A file holding a key under another name is refused whole, so renaming
 * one loses matches already saved.
 */
namespace SnakesAndLadders.Game.Saved;

/// <summary>The keys of the stored match file, each made once: a seat's keys are "seat0.square" and the like, the first seat 0.</summary>
internal static class StoredMatchKeys
{
    public const string Version = "version";
    public const string Mode = "mode";
    public const string Seats = "seats";
    public const string Throws = "throws";
    public const string Turn = "turn";
    public const string Face = "face";
    public const string Speed = "speed";
    public const string Played = "played";
    /// <summary>
    /// 1 when a climb is stored, else 0; the other luck keys are present only with 1.
    /// </summary>
    public const string Luck = "luck";
    public const string LuckSeat = "luck.seat";
    public const string LuckFoot = "luck.foot";
    /// <summary>
    /// The file holds only integers, so each chance, a double, is split into its upper and lower 32
    /// bits.
    /// </summary>
    public const string LuckBeforeHigh = "luck.before.high";
    public const string LuckBeforeLow = "luck.before.low";
    public const string LuckAfterHigh = "luck.after.high";
    public const string LuckAfterLow = "luck.after.low";

    public static readonly string[] Dice = ["dice.a", "dice.b", "dice.c", "dice.d"];

    public static readonly SeatKeys[] Seat = [.. Enumerable.Range(0, StoredMatch.MostSeats).Select(seat => new SeatKeys(seat))];

    /// <summary>The keys of one seat.</summary>
    public sealed class SeatKeys(int seat)
    {
        public readonly string Hero = $"seat{seat}.hero";
        public readonly string Player = $"seat{seat}.player";
        public readonly string Square = $"seat{seat}.square";
        public readonly string TokenX = $"seat{seat}.token.x";
        public readonly string TokenY = $"seat{seat}.token.y";
        public readonly string Marker = $"seat{seat}.marker";
        public readonly string WaitForOne = $"seat{seat}.wait";
        /// <summary>
        /// This and the next two are stored for a party only; in another match they count as
        /// unknown keys.
        /// </summary>
        public readonly string Ladders = $"seat{seat}.ladders";
        public readonly string Snakes = $"seat{seat}.snakes";
        public readonly string Overshoots = $"seat{seat}.too.far";
        /// <summary>
        /// Indexed by face minus one: for seat 0, Faces[0] is "seat0.faces.1".
        /// </summary>
        public readonly string[] Faces = [.. Enumerable.Range(1, 6).Select(face => $"seat{seat}.faces.{face}")];
    }
}
