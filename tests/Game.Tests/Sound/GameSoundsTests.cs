/*
 * Measures the game's sound clips against limits on length, peak, loudness, loop seam and reuse.
 * The theories get a clip's name as text and turn it into the clip through Clips.Named, which
 * throws on a name it does not know, while the loudness facts walk GameSounds.Everything and set
 * the music apart. SoundLevels.Of supplies the measured levels; the start and end of a clip are
 * read straight from its samples. The tests keep no state of their own, so their order does not
 * matter.
 */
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

    [Theory]
    [InlineData("Throw")]
    [InlineData("ThrowShown")]
    [InlineData("Snake")]
    [InlineData("Ladder")]
    [InlineData("Win")]
    [InlineData("Step")]
    [InlineData("Click")]
    [InlineData("Music")]
    public void Each_clip_peaks_under_minus_one_dBFS_with_no_clipping_wrapping_or_DC(string name)
    {
        var clip = Clips.Named(name);
        var levels = SoundLevels.Of(clip);

        Assert.True(levels.PeakDb <= -1.0, $"{name} peaks at {levels.PeakDb:F2} dBFS");
        Assert.DoesNotContain(short.MinValue, clip.Samples);
        Assert.DoesNotContain(short.MaxValue, clip.Samples);
        // Half of full scale is 16383 here; a sample that wrapped from one end of the range to the
        // other would step by nearly 65535.
        Assert.True(levels.LargestStep < short.MaxValue / 2, "a sample wrapped around full scale");
        Assert.InRange(levels.DcOffset, -0.001, 0.001);
    }

    [Fact]
    public void Every_effect_sounds_equally_loud_and_the_music_sits_six_dB_under_them()
    {
        // The music is left out so that it cannot pull down the mean it is compared with below.
        var effects = GameSounds.Everything.Where(clip => clip != GameSounds.Music).Select(SoundLevels.Of).ToList();
        double mean = effects.Average(levels => levels.RmsDb);

        Assert.Equal(7, effects.Count);
        Assert.All(effects, levels => Assert.InRange(levels.RmsDb, mean - 3, mean + 3));
        // Six dB under, give or take 1.5: with a mean of -20 dB the music must lie between -27.5
        // and -24.5.
        Assert.InRange(SoundLevels.Of(GameSounds.Music).RmsDb, mean - 7.5, mean - 4.5);
    }

    [Fact]
    public void By_broadcast_loudness_the_effects_sit_within_three_LU_and_the_music_six_LU_under_their_mean()
    {
        var effects = GameSounds.Everything.Where(clip => clip != GameSounds.Music).Select(SoundLevels.Of).ToList();
        double mean = effects.Average(levels => levels.Lufs);
        double quietest = effects.Min(levels => levels.Lufs);
        double loudest = effects.Max(levels => levels.Lufs);

        Assert.Equal(7, effects.Count);
        // This bounds the whole span, which is tighter than 3 either side of the mean: that would
        // let two effects lie 6 apart.
        Assert.True(loudest - quietest <= 3, $"the effects span {quietest:F2} to {loudest:F2} LUFS");
        Assert.InRange(SoundLevels.Of(GameSounds.Music).Lufs, mean - 7.5, mean - 4.5);
    }

    [Fact]
    public void The_music_loop_point_steps_no_further_than_the_loop_steps_inside()
    {
        var music = SoundLevels.Of(GameSounds.Music);

        // The limit is the music's own largest step, not a fixed number, so the seam may be as
        // lively as the music but no more.
        Assert.True(music.LoopStep <= music.LargestStep, $"the loop point jumps {music.LoopStep}, the loop at most {music.LargestStep}");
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
        // Integer division gives 327, about one percent of full scale or -40 dBFS.
        const int nearSilence = short.MaxValue / 100;

        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart.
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
        // Same compares references, so a property that built an equal clip at each read would
        // fail.
        Assert.Same(Clips.Named(name), Clips.Named(name));
    }

    [Fact]
    public void All_lists_the_match_sounds_in_the_order_the_match_indexes_them()
    {
        // Position is the contract: two entries swapped would make the match play the wrong sound.
        // Click and Music are not in this list.
        Assert.Equal(
            [GameSounds.Throw, GameSounds.ThrowShown, GameSounds.Snake, GameSounds.Ladder, GameSounds.Win, GameSounds.Step],
            GameSounds.All);
        Assert.Same(GameSounds.All, GameSounds.All);
    }
}
