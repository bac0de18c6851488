using SnakesAndLadders.Game.Sound;

namespace SnakesAndLadders.Game.Tests.Sound;

public class MusicLoopTests
{
    [Fact]
    public void Music_runs_on_from_its_last_sample_into_its_first()
    {
        short[] samples = GameSounds.Music.Samples;
        int seam = Math.Abs(samples[^1] - samples[0]);

        // Notes ringing over the loop point carry on at the start, so the seam is neither a step nor a gap of silence.
        Assert.InRange(seam, 0, 600);
        Assert.InRange(Math.Abs((int)samples[0]), 100, short.MaxValue);
    }
}
