namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>Pitch glide between two frequencies; exponential, so each octave takes the same time and the slide sounds even.</summary>
public readonly record struct Sweep(double From, double To, double Duration)
{
    public double At(double t)
    {
        if (t <= 0)
        {
            return From;
        }
        return t >= Duration ? To : From * Math.Pow(To / From, t / Duration);
    }
}
