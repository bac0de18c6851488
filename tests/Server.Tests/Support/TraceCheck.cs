using System.Buffers.Binary;
using System.Security.Cryptography;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>
/// Checks a finished match as every program saw it: the same throws and moves everywhere, each commitment the
/// SHA-256 of its nonce and value, each face the reduction of the revealed values, each move the rules' own,
/// the seats in turn, and the winner on square 100.
/// </summary>
public static class TraceCheck
{
    public static void WholeMatch(IReadOnlyList<OnlineTable> tables, int seats)
    {
        var first = tables[0];
        foreach (var table in tables)
        {
            Assert.Equal("", table.Distrust);
            Assert.True(table.Over, "the match did not end");
            Assert.True(table.Forfeit == -1, $"a program forfeited after {table.Moves.Count} moves: {table.EndReason} {table.Refusal}");
            Assert.Equal(first.Moves, table.Moves);
            Assert.Equal(first.Throws.Count, table.Throws.Count);
            for (int i = 0; i < first.Throws.Count; i++)
            {
                Assert.Equal(first.Throws[i].Face, table.Throws[i].Face);
                Assert.Equal(first.Throws[i].Commitments, table.Throws[i].Commitments);
                Assert.Equal(first.Throws[i].Values, table.Throws[i].Values);
            }
        }
        var squares = new int[seats];
        Assert.Equal(first.Throws.Count, first.Moves.Count);
        for (int turn = 0; turn < first.Moves.Count; turn++)
        {
            var thrown = first.Throws[turn];
            var move = first.Moves[turn];
            Assert.Equal(turn, thrown.Turn);
            Assert.Equal(turn % seats, thrown.Seat);
            Assert.Equal(thrown.Seat, move.Seat);
            Assert.Equal(tables.Count, thrown.Commitments.Count);
            for (int p = 0; p < thrown.Commitments.Count; p++)
            {
                var joined = Convert.FromHexString(thrown.Nonces[p]).Concat(Convert.FromHexString(thrown.Values[p])).ToArray();
                Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(joined)), thrown.Commitments[p]);
            }
            Assert.Equal(FaceOf(turn, thrown.Values), thrown.Face);
            Assert.Equal(squares[move.Seat], move.From);
            Assert.Equal(BoardMoves.After(move.From, thrown.Face), move.To);
            squares[move.Seat] = move.To;
        }
        Assert.Equal(BoardMoves.Goal, squares[first.Winner]);
        Assert.Equal(first.Moves[^1].Seat, first.Winner);
        foreach (var table in tables) Assert.Equal(first.Winner, table.Winner);
    }

    /// <summary>The face worked out here on its own: the first byte below 252 of the digest, reduced to 1..6.</summary>
    private static int FaceOf(int turn, IReadOnlyList<string> values)
    {
        var data = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(data, turn);
        var digest = SHA256.HashData([.. data, .. values.SelectMany(Convert.FromHexString)]);
        return digest.First(b => b < 252) % 6 + 1;
    }
}
