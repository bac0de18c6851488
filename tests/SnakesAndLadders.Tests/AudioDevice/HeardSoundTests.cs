using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.AudioDevice;

/// <summary>
/// The game heard for real: the window plays into a PulseAudio null sink of the test's own, and what the sink
/// played is recorded from its monitor and compared with the clips' own figures.
/// </summary>
public sealed class HeardSoundTests(ITestOutputHelper output)
{
    /// <summary>A clip plays centred, and the mixer's centred pan gives each speaker half its power.</summary>
    private const double CentredPanDb = -3.01;

    private const double AllowedDb = 3;
    private const double SilenceDb = -60;

    /// <summary>How much of a stretch of the recording a clip must explain to count as heard over the music.</summary>
    private const double HeardMatch = 0.5;

    [DisplayFact]
    public void The_home_screen_plays_the_music_at_its_own_level_and_a_muted_game_is_silent()
    {
        using var server = SoundServer.Start();
        var heard = server.Record(() => Play(server, "--scene", "Home", "--frames", "300"));
        var muted = server.Record(() => Play(server, muted: true, "--scene", "Home", "--frames", "300"));

        double expected = SoundLevels.Of(GameSounds.Music).PeakDb + CentredPanDb;
        output.WriteLine($"home: peak {heard.PeakDb:F1} dBFS (the music's figure less the pan: {expected:F1}); muted: {muted.PeakDb:F1} dBFS");
        Assert.InRange(heard.PeakDb, expected - AllowedDb, expected + AllowedDb);
        Assert.True(Heard(heard, GameSounds.Music).Match > HeardMatch, "the music is not what the home screen plays");
        var roll = Heard(heard, GameSounds.Throw);
        output.WriteLine($"home: the roll's best match {roll.Match:F2}");
        Assert.False(roll.Match > HeardMatch, "the home screen seems to play the roll: the clips cannot be told apart");

        Assert.True(muted.PeakDb < SilenceDb, $"with the sound switched off the game still sounds, at {muted.PeakDb:F1} dBFS");
        Assert.False(Heard(muted, GameSounds.Music).Match > HeardMatch, "the muted recording still holds the music");
    }

    [DisplayFact]
    public void A_match_plays_the_roll_and_the_steps_at_their_own_levels()
    {
        using var server = SoundServer.Start();
        var match = server.Record(() => Play(server, "--scene", "Computer", "--autoplay", "--seed", "7", "--frames", "900"));

        foreach (var clip in new[] { GameSounds.Throw, GameSounds.Step })
        {
            var (found, gainDb) = Heard(match, clip);
            output.WriteLine($"match: {clip.Name} heard with match {found:F2} at {gainDb:F1} dB against its own level");
            Assert.True(found > HeardMatch, $"{clip.Name} is not heard in the match (best match {found:F2})");
            Assert.True(Math.Abs(gainDb - CentredPanDb) <= AllowedDb, $"{clip.Name} is heard at {gainDb:F1} dB against its own level, not {CentredPanDb:F1}");
        }
        double loudest = SoundLevels.Of(GameSounds.Throw).PeakDb + CentredPanDb;
        output.WriteLine($"match: peak {match.PeakDb:F1} dBFS (the roll's figure less the pan: {loudest:F1})");
        Assert.InRange(match.PeakDb, loudest - AllowedDb, loudest + AllowedDb);
    }

    private static (double Match, double GainDb) Heard(Recording recording, SoundClip clip) => recording.Find(clip.Samples, clip.SampleRate);

    private static void Play(SoundServer server, params string[] arguments) => Play(server, muted: false, arguments);

    private static void Play(SoundServer server, bool muted, params string[] arguments)
    {
        using var folder = new ScratchFolder();
        string settings = folder.File("settings.json");
        // 2 is the sound switch's "off", as the home screen stores it.
        if (muted) File.WriteAllText(settings, "{\"Volume\": 2}");
        var environment = folder.UserFolders();
        foreach (var (name, value) in server.Environment) environment[name] = value;
        var outcome = Executable.Run(
            [.. arguments, "--window", "659x1080", "--no-ads", "--settings", settings, "--log", folder.File("log.txt")],
            environment);
        Assert.True(outcome.ExitCode == 0, $"the game exited with {outcome.ExitCode}: {outcome.Errors}");
        string log = File.ReadAllText(folder.File("log.txt"));
        Assert.DoesNotContain(SnakesAndLadders.AudioDevice.RaylibAudioOutput.NoDevice, log, StringComparison.Ordinal);
    }
}
