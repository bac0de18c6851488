namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// Attack-decay-sustain-release loudness, times in seconds. Decay and release ease out along a cubic curve,
/// close to a natural exponential fall but landing exactly on their targets, so notes stop without a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>How long a note held for <paramref name="held"/> seconds keeps sounding.</summary>
    public double Length(double held) => held + Release;

    /// <summary>Level at time <paramref name="t"/> after the note starts, the key being held for <paramref name="held"/> seconds.</summary>
    public float At(double t, double held)
    {
        if (t < 0)
        {
            return 0f;
        }
        if (t < held)
        {
            return (float)Holding(t);
        }
        double released = Release > 0 ? (t - held) / Release : 1;
        return released >= 1 ? 0f : (float)(Holding(held) * Cube(1 - released));
    }

    private double Holding(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        double decayed = Decay > 0 ? (t - Attack) / Decay : 1;
        return decayed >= 1 ? Sustain : Sustain + (1 - Sustain) * Cube(1 - decayed);
    }

    private static double Cube(double x) => x * x * x;
}
