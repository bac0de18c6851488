using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using K = SnakesAndLadders.Game.Saved.StoredMatchKeys;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// A stored match as the integers of its file, and back. Reading trusts nothing: a file that holds anything the
/// rules could not have produced (an unknown mode, a square past the board or on a snake's head, a turn that is
/// not the throws' round of the table, face counts that do not add up to the throws, a party of other than two to
/// four seats or with its heroes out of their seats, an unknown key) is refused with the first thing found wrong.
/// </summary>
public static class StoredMatchValues
{
    /// <summary>The layout of the file; a file of another layout is not read.</summary>
    public const int Version = 1;

    /// <summary>The heroes' numbers: Gorvo, Velko, Drex, Tumo.</summary>
    private const int Heroes = 4;

    private const int Velko = 1;
    private const int Drex = 2;

    /// <summary>Direction children of a landing marker.</summary>
    private const int MarkerChildren = 4;

    /// <summary>Far beyond the board in every direction: a token out there was not put there by a walk.</summary>
    private const float Farthest = 100f;

    /// <summary>Writes <paramref name="match"/> into <paramref name="values"/>, which is cleared first; with its room made, this makes nothing.</summary>
    public static void Write(StoredMatch match, Dictionary<string, int> values)
    {
        values.Clear();
        values[K.Version] = Version;
        values[K.Mode] = IndexOf(match.Mode);
        values[K.Seats] = match.SeatCount;
        values[K.Throws] = match.Throws;
        values[K.Turn] = match.Turn;
        values[K.Face] = match.LastFace;
        values[K.Speed] = match.Speed;
        values[K.Played] = match.PlayedMilliseconds;
        values[K.Dice[0]] = unchecked((int)match.Dice.A);
        values[K.Dice[1]] = unchecked((int)match.Dice.B);
        values[K.Dice[2]] = unchecked((int)match.Dice.C);
        values[K.Dice[3]] = unchecked((int)match.Dice.D);
        values[K.Luck] = match.Luckiest is null ? 0 : 1;
        if (match.Luckiest is { } luck)
        {
            values[K.LuckSeat] = luck.Side;
            values[K.LuckFoot] = luck.Foot;
            WriteDouble(values, K.LuckBeforeHigh, K.LuckBeforeLow, luck.ChanceBefore);
            WriteDouble(values, K.LuckAfterHigh, K.LuckAfterLow, luck.ChanceAfter);
        }
        for (int i = 0; i < match.SeatCount; i++)
        {
            var seat = match.Seat(i);
            var keys = K.Seat[i];
            values[keys.Hero] = seat.Hero;
            values[keys.Player] = (int)seat.Player;
            values[keys.Square] = seat.Square;
            values[keys.TokenX] = BitConverter.SingleToInt32Bits(seat.TokenX);
            values[keys.TokenY] = BitConverter.SingleToInt32Bits(seat.TokenY);
            values[keys.Marker] = seat.Marker;
            values[keys.WaitForOne] = seat.WaitForOne;
            for (int face = 0; face < BoardMoves.Faces; face++) values[keys.Faces[face]] = seat.Faces[face];
            if (!IsParty(match)) continue;
            values[keys.Ladders] = seat.Ladders;
            values[keys.Snakes] = seat.Snakes;
            values[keys.Overshoots] = seat.Overshoots;
        }
    }

    /// <summary>Reads <paramref name="values"/> into <paramref name="match"/>; null when it is a match the rules could have produced, else what is wrong.</summary>
    public static string? Read(IReadOnlyDictionary<string, int> values, StoredMatch match)
    {
        int used = 0;
        bool Get(string key, out int value)
        {
            if (!values.TryGetValue(key, out value)) return false;
            used++;
            return true;
        }

        if (!Get(K.Version, out int version)) return "no layout version";
        if (version != Version) return $"layout version {version}, which this game does not know";
        if (!Get(K.Mode, out int mode) || mode < 0 || mode >= MatchMode.All.Count) return "no mode this game plays";
        match.Mode = MatchMode.All[mode];
        bool party = IsParty(match);
        if (!Get(K.Seats, out int seats)) return "no seat count";
        if (party && seats is < PartyTable.MinSeats or > PartyTable.MaxSeats) return $"a seat count other than the {PartyTable.MinSeats} to {PartyTable.MaxSeats} of a {match.Mode} match";
        if (!party && seats != match.Mode.Seats.Count) return $"a seat count other than the {match.Mode.Seats.Count} of a {match.Mode} match";
        match.SeatCount = seats;
        if (!Get(K.Throws, out int throws) || throws < 1) return "no throw";
        match.Throws = throws;
        if (!Get(K.Turn, out int turn) || turn < 0 || turn >= seats) return "a turn index out of range";
        if (turn != throws % seats) return $"turn {turn} after {throws} throws, where the seats take turns round the table";
        match.Turn = turn;
        if (!Get(K.Face, out int face) || face < 1 || face > BoardMoves.Faces) return "a last throw that is no face of the dice";
        match.LastFace = face;
        if (!Get(K.Speed, out int speed) || speed is not (MatchSpeed.Normal or MatchSpeed.Fast or MatchSpeed.Fastest)) return "no speed of play";
        match.Speed = speed;
        if (!Get(K.Played, out int played) || played < 0) return "no playing time";
        match.PlayedMilliseconds = played;

        var words = new uint[4];
        for (int i = 0; i < words.Length; i++)
        {
            if (!Get(K.Dice[i], out int word)) return "no state of the dice";
            words[i] = unchecked((uint)word);
        }
        match.Dice = new GameRandomState(words[0], words[1], words[2], words[3]);
        if (!match.Dice.IsReachable) return "a state of the dice they never reach";

        for (int i = 0; i < seats; i++)
        {
            if (SeatProblem(i, Get, match) is string seatProblem) return $"seat {i}: {seatProblem}";
        }
        for (int i = 0; i < seats; i++)
        {
            for (int j = i + 1; j < seats; j++)
            {
                if (match.Seat(i).Hero == match.Seat(j).Hero) return $"one hero on seats {i} and {j}";
            }
        }
        if (party)
        {
            for (int i = 0; i < seats; i++)
            {
                if (match.Seat(i).Hero != (int)PartyLineup.Hero(i)) return $"seat {i}: a hero other than the party's {PartyLineup.HeroName(i)}";
            }
        }
        else
        {
            // The two sides seat Drex on the blue side, with Gorvo or Velko against him.
            if (match.Seat(1).Hero != Drex) return "a hero on the blue side other than Drex";
            if (match.Seat(0).Hero > Velko) return "a hero on the red side other than Gorvo or Velko";
        }
        var lastThrower = match.Seat((throws - 1) % seats);
        if (lastThrower.Faces[face - 1] < 1) return $"a last throw of {face} that the seat who threw it never threw";

        if (!Get(K.Luck, out int luck) || luck is not (0 or 1)) return "no word on the luckiest climb";
        if (party && luck != 0) return "a luckiest climb, which a party does not count";
        match.Luckiest = null;
        if (luck == 1)
        {
            if (!Get(K.LuckSeat, out int side) || side < 0 || side >= seats || !match.Seat(side).OnBoard) return "a luckiest climb by a seat not on the board";
            if (!Get(K.LuckFoot, out int foot) || !SnakeLadderTable.TryFindSource(foot, BoardLinkKind.Ladder, out var ladder)) return "a luckiest climb up no ladder";
            if (ReadDouble(Get, K.LuckBeforeHigh, K.LuckBeforeLow) is not double before || ReadDouble(Get, K.LuckAfterHigh, K.LuckAfterLow) is not double after)
            {
                return "a luckiest climb with chances no match has";
            }
            match.Luckiest = new LadderLuck(side, foot, ladder.Target, before, after);
        }
        if (used != values.Count) return $"{values.Count - used} value(s) a stored match does not have";
        return null;
    }

    private delegate bool Getter(string key, out int value);

    private static string? SeatProblem(int index, Getter get, StoredMatch match)
    {
        var seat = match.Seat(index);
        var keys = K.Seat[index];
        if (!get(keys.Hero, out int hero) || hero < 0 || hero >= Heroes) return "no hero of this game";
        seat.Hero = hero;
        if (!get(keys.Player, out int player) || !Enum.IsDefined((SeatPlayer)player)) return "no one to play it";
        seat.Player = (SeatPlayer)player;
        // A party's seats are each a person or the computer, as its set-up panel chose.
        if (!IsParty(match) && seat.Player != match.Mode.Seats[index]) return $"played by {seat.Player}, where a {match.Mode} match seats {match.Mode.Seats[index]}";
        if (!get(keys.Square, out int square) || square < 0 || square >= BoardMoves.Goal) return "a square off the board or a finished match";
        if (SnakeLadderTable.TryFindSource(square, out _)) return $"a token resting on square {square}, where a snake or ladder takes it on";
        seat.Square = square;
        for (int face = 0; face < BoardMoves.Faces; face++)
        {
            if (!get(keys.Faces[face], out int count) || count < 0) return "a face thrown a count of times no match has";
            seat.Faces[face] = count;
        }
        int throws = match.Throws / match.SeatCount + (index < match.Throws % match.SeatCount ? 1 : 0);
        if (seat.Throws != throws) return $"{seat.Throws} throws counted, where {match.Throws} throws round the table give it {throws}";
        if (!get(keys.WaitForOne, out int wait)) return "no wait for its 1";
        seat.WaitForOne = wait;
        if (seat.OnBoard != (seat.Faces[0] > 0)) return seat.OnBoard ? "a token on the board without the 1 that enters it" : "a 1 thrown and still off the board";
        if (seat.OnBoard ? wait < 1 || wait > throws : wait != throws) return $"a wait of {wait} throws for its 1 in {throws} throws";
        if (seat.OnBoard && !Reaches(square, throws - wait)) return $"square {square}, which {throws - wait} throws from square 1 never reach";
        if (!get(keys.TokenX, out int x) || !get(keys.TokenY, out int y)) return "no token";
        seat.TokenX = BitConverter.Int32BitsToSingle(x);
        seat.TokenY = BitConverter.Int32BitsToSingle(y);
        if (!(Math.Abs(seat.TokenX) <= Farthest && Math.Abs(seat.TokenY) <= Farthest)) return "a token far off the board";
        // A walk stops the token as it enters its landing marker's zone, well within a square of the square's centre.
        if (seat.OnBoard && Vector2.Distance(new Vector2(seat.TokenX, seat.TokenY), BoardLayout.SquareCentre(square)) > BoardLayout.SquareSize)
        {
            return $"a token that no walk leaves resting on square {square}";
        }
        if (!get(keys.Marker, out int marker) || marker < 0 || marker >= MarkerChildren) return "no landing marker direction";
        seat.Marker = marker;
        if (!IsParty(match)) return null;
        if (!get(keys.Ladders, out int ladders) || !get(keys.Snakes, out int snakes) || !get(keys.Overshoots, out int overshoots)
            || ladders < 0 || snakes < 0 || overshoots < 0)
        {
            return "no count of its ladders, snakes and throws too far";
        }
        // Only a move on the board climbs, meets a snake or goes too far: none of them comes before the 1.
        if ((long)ladders + snakes + overshoots > throws - wait) return $"{ladders} ladders, {snakes} snakes and {overshoots} throws too far in {throws - wait} moves";
        (seat.Ladders, seat.Snakes, seat.Overshoots) = (ladders, snakes, overshoots);
        return null;
    }

    /// <summary>Whether some <paramref name="moves"/> throws take a side from square 1 to <paramref name="square"/>.</summary>
    private static bool Reaches(int square, int moves)
    {
        var now = new bool[BoardMoves.Goal + 1];
        var next = new bool[BoardMoves.Goal + 1];
        now[1] = true;
        for (int move = 0; move < moves; move++)
        {
            Array.Clear(next);
            for (int from = 1; from < BoardMoves.Goal; from++)
            {
                if (!now[from]) continue;
                for (int face = 1; face <= BoardMoves.Faces; face++) next[BoardMoves.After(from, face)] = true;
            }
            (now, next) = (next, now);
            // Past a hundred or so throws every square has long been within reach, and stays so.
            if (move > BoardMoves.Goal) break;
        }
        return now[square];
    }

    private static bool IsParty(StoredMatch match) => match.Mode.Table == MatchTable.Party;

    private static int IndexOf(MatchMode mode)
    {
        for (int i = 0; i < MatchMode.All.Count; i++)
        {
            if (MatchMode.All[i] == mode) return i;
        }
        throw new ArgumentException($"{mode} is not a mode of the game", nameof(mode));
    }

    private static void WriteDouble(Dictionary<string, int> values, string high, string low, double value)
    {
        long bits = BitConverter.DoubleToInt64Bits(value);
        values[high] = (int)(bits >> 32);
        values[low] = unchecked((int)bits);
    }

    /// <summary>A chance to win, or null when the two halves make no chance.</summary>
    private static double? ReadDouble(Getter get, string high, string low)
    {
        if (!get(high, out int h) || !get(low, out int l)) return null;
        double value = BitConverter.Int64BitsToDouble(((long)h << 32) | (uint)l);
        return value is >= 0.0 and <= 1.0 ? value : null;
    }
}
