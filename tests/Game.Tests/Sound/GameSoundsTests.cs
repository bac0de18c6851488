using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Game.Sound.Synthesis;

namespace SnakesAndLadders.Game.Tests.Sound;

public class GameSoundsTests
{
    [Theory]
    [InlineData("Throw", 0.35, 0.55)]
    [InlineData("ThrowShown", 0.3, 0.5)]
    [InlineData("Snake", 0.75, 1.05)]
    [InlineData("Ladder", 0.75, 1.05)]
    [InlineData("Win", 1.5, 2.1)]
    [InlineData("Step", 0.05, 0.1)]
    [InlineData("Click", 0.03, 0.08)]
    [InlineData("Music", 20, 40)]
    public void Each_clip_lasts_as_long_as_its_moment(string name, double shortest, double longest)
    {
        var clip = Clips.Named(name);

        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Duration, shortest, longest);
        Assert.Equal(name, clip.Name);
    }

    // The step repeats many times a second, so it must stay well below the one-off effects.
    [Theory]
    [InlineData("Throw", -6, -1)]
    [InlineData("ThrowShown", -6, -1)]
    [InlineData("Snake", -6, -1)]
    [InlineData("Ladder", -6, -1)]
    [InlineData("Win", -6, -1)]
    [InlineData("Step", -14, -8)]
    [InlineData("Click", -12, -5)]
    [InlineData("Music", -7, -5)]
    public void Each_clip_peaks_at_its_level_without_wrapping(string name, double quietestPeak, double loudestPeak)
    {
        short[] samples = Clips.Named(name).Samples;

        Assert.InRange(Clips.PeakDecibels(samples), quietestPeak, loudestPeak);
        Assert.DoesNotContain(short.MinValue, samples);
        Assert.True(Clips.LargestJump(samples) < short.MaxValue / 2, "a sample wrapped around full scale");
    }

    [Theory]
    [InlineData("Throw")]
    [InlineData("ThrowShown")]
    [InlineData("Snake")]
    [InlineData("Ladder")]
    [InlineData("Win")]
    [InlineData("Step")]
    [InlineData("Click")]
    public void One_shot_clips_start_in_silence_and_die_away_by_themselves(string name)
    {
        short[] samples = Clips.Named(name).Samples;
        const int nearSilence = short.MaxValue / 100;

        Assert.InRange(Math.Abs((int)samples[0]), 0, nearSilence);
        // The last hundredth of a second must already be quiet: a sound cut off mid-ring would still be loud there.
        Assert.All(samples[^Synth.Samples(0.01)..], sample => Assert.InRange(Math.Abs((int)sample), 0, nearSilence));
    }

    [Theory]
    [InlineData("Throw")]
    [InlineData("ThrowShown")]
    [InlineData("Snake")]
    [InlineData("Ladder")]
    [InlineData("Win")]
    [InlineData("Step")]
    [InlineData("Click")]
    [InlineData("Music")]
    public void Each_clip_is_made_once_and_then_reused(string name)
    {
        Assert.Same(Clips.Named(name), Clips.Named(name));
    }

    [Fact]
    public void All_lists_the_match_sounds_in_the_order_the_match_indexes_them()
    {
        Assert.Equal(
            [GameSounds.Throw, GameSounds.ThrowShown, GameSounds.Snake, GameSounds.Ladder, GameSounds.Win, GameSounds.Step],
            GameSounds.All);
        Assert.Same(GameSounds.All, GameSounds.All);
    }
}
