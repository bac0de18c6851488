namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// Ring-out of a struck sound: a short linear attack, then an exponential fall shifted so it reaches exactly
/// zero at <see cref="Length"/>, so struck notes can be cut short without a click.
/// </summary>
public readonly struct Decay
{
    private readonly double timeConstant;
    private readonly double attack;
    private readonly double floor;

    /// <param name="timeConstant">Seconds to fall to about a third.</param>
    /// <param name="length">Where the sound ends; by default when it would reach a thousandth.</param>
    /// <param name="attack">Seconds of rise at the start, to soften the strike.</param>
    public Decay(double timeConstant, double? length = null, double attack = 0.001)
    {
        this.timeConstant = timeConstant;
        this.attack = attack;
        Length = length ?? timeConstant * Math.Log(1000);
        floor = Math.Exp(-Length / timeConstant);
    }

    public double Length { get; }

    public float At(double t)
    {
        if (t < 0 || t >= Length)
        {
            return 0f;
        }
        double rise = attack > 0 ? Math.Min(1, t / attack) : 1;
        return (float)(rise * (Math.Exp(-t / timeConstant) - floor) / (1 - floor));
    }
}
