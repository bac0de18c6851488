/*
 * Checks the commitment against a SHA-256 computed directly, and the faces by statistics over many
 * throws. The random shares come from fixed seeds, so a run gives the same figures each time.
 */
using System.Security.Cryptography;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Game.Tests.Online;

public sealed class FairThrowTests
{
    [Fact]
    public void A_commitment_is_the_sha256_of_the_nonce_then_the_value()
    {
        byte[] nonce = [1, 2, 3], value = [4, 5];
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData([1, 2, 3, 4, 5])), FairThrow.Commit(nonce, value));
        Assert.True(FairThrow.Matches(FairThrow.Commit(nonce, value), nonce, value));
        Assert.False(FairThrow.Matches(FairThrow.Commit(nonce, value), nonce, [4, 6]));
    }

    [Fact]
    public void Changing_any_one_share_changes_the_face_in_five_throws_of_six()
    {
        // One flipped bit should give an unrelated face, which differs from the old one 5 times in
        // 6, or 0.833. Over 6000 trials the standard deviation is about 0.005, so the range 0.80
        // to 0.86 leaves more than five of them on either side.
        var rng = new Random(5);
        int changed = 0, trials = 6000;
        for (int turn = 0; turn < trials; turn++)
        {
            byte[] a = new byte[16], b = new byte[16];
            rng.NextBytes(a);
            rng.NextBytes(b);
            int face = FairThrow.Face(turn, [a, b]);
            b[0] ^= 1;
            if (FairThrow.Face(turn, [a, b]) != face) changed++;
        }
        Assert.InRange(changed / (double)trials, 0.80, 0.86);
    }

    [Fact]
    public void The_faces_are_even()
    {
        // Seven slots let the face be the index. Slot 0 must stay empty, and a face above 6 would
        // throw.
        var counts = new int[7];
        var rng = new Random(11);
        const int throws = 60_000;
        for (int turn = 0; turn < throws; turn++)
        {
            byte[] a = new byte[16];
            rng.NextBytes(a);
            counts[FairThrow.Face(turn, [a])]++;
        }
        Assert.Equal(0, counts[0]);
        // Six faces of 10,000 expected each: a chi-square above 20.5 (five degrees of freedom) has a chance of 0.1%.
        double chi = counts.Skip(1).Sum(c => (c - throws / 6.0) * (c - throws / 6.0) / (throws / 6.0));
        Assert.True(chi < 20.5, $"chi-square {chi:F1} over the faces {string.Join(",", counts.Skip(1))}");
    }
}
