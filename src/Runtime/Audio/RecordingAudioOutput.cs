namespace SnakesAndLadders.Runtime.Audio;

/// <summary>
/// Keeps what was played instead of sounding it, and works out what is still playing from the clips' lengths
/// in unscaled time: the output for tests and for the headless simulation.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioPlayer, double> _startedAt = new(16);
    private double _now;

    /// <summary>Every play, in order: which player's object and which clip.</summary>
    public List<(string Player, string Clip)> Played { get; } = new();

    /// <summary>When false, nothing is recorded, so a long simulation keeps no growing list.</summary>
    public bool Recording { get; set; } = true;

    public AudioListener? LastListener { get; private set; }
    public bool Suspended { get; private set; }

    public void Play(AudioPlayer player)
    {
        if (Recording) Played.Add((player.Owner.Name, player.Clip?.Name ?? ""));
        _startedAt[player] = _now;
    }

    public void Stop(AudioPlayer player) => _startedAt.Remove(player);

    public bool IsPlaying(AudioPlayer player)
    {
        if (!_startedAt.TryGetValue(player, out double started) || player.Clip == null) return false;
        return player.Loop || _now - started < player.Clip.Duration;
    }

    public void Update(AudioListener listener, bool suspended, double seconds)
    {
        LastListener = listener;
        Suspended = suspended;
        if (!suspended && !listener.Paused) _now += seconds;
    }
}
