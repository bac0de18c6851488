namespace SnakesAndLadders.Game.Odds;

/// <summary>The chi-square distribution's upper tail: the chance of a statistic at least this large from fair chance alone.</summary>
public static class ChiSquare
{
    private const int MaxTerms = 500;
    private const double Precision = 1e-15;
    private const double Tiny = 1e-300;

    /// <summary>The p-value of <paramref name="statistic"/> with <paramref name="degreesOfFreedom"/> degrees of freedom.</summary>
    public static double UpperTail(double statistic, int degreesOfFreedom)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(degreesOfFreedom, 1);
        if (statistic <= 0.0) return 1.0;
        return UpperGamma(degreesOfFreedom / 2.0, statistic / 2.0);
    }

    /// <summary>The regularised upper incomplete gamma function Q(a, x): a series below a + 1, a continued fraction above.</summary>
    private static double UpperGamma(double a, double x)
    {
        double logFront = a * Math.Log(x) - x - LogGamma(a);
        if (x < a + 1.0)
        {
            double term = 1.0 / a;
            double sum = term;
            for (int n = 1; n < MaxTerms && Math.Abs(term) > Math.Abs(sum) * Precision; n++)
            {
                term *= x / (a + n);
                sum += term;
            }
            return Math.Clamp(1.0 - sum * Math.Exp(logFront), 0.0, 1.0);
        }

        // Lentz's method for the continued fraction of Q.
        double b = x + 1.0 - a;
        double c = 1.0 / Tiny;
        double d = 1.0 / b;
        double fraction = d;
        for (int n = 1; n < MaxTerms; n++)
        {
            double an = -n * (n - a);
            b += 2.0;
            d = an * d + b;
            if (Math.Abs(d) < Tiny) d = Tiny;
            c = b + an / c;
            if (Math.Abs(c) < Tiny) c = Tiny;
            d = 1.0 / d;
            double step = d * c;
            fraction *= step;
            if (Math.Abs(step - 1.0) < Precision) break;
        }
        return Math.Clamp(Math.Exp(logFront) * fraction, 0.0, 1.0);
    }

    /// <summary>ln Γ(x) for x &gt; 0 by Lanczos' approximation (g = 7, nine terms), good to about 15 digits.</summary>
    private static double LogGamma(double x)
    {
        ReadOnlySpan<double> coefficients =
        [
            0.99999999999980993, 676.5203681218851, -1259.1392167224028, 771.32342877765313, -176.61502916214059,
            12.507343278686905, -0.13857109526572012, 9.9843695780195716e-6, 1.5056327351493116e-7,
        ];
        if (x < 0.5) return Math.Log(Math.PI / Math.Sin(Math.PI * x)) - LogGamma(1.0 - x);
        x -= 1.0;
        double sum = coefficients[0];
        for (int i = 1; i < coefficients.Length; i++) sum += coefficients[i] / (x + i);
        double t = x + 7.5;
        return 0.5 * Math.Log(2.0 * Math.PI) + (x + 0.5) * Math.Log(t) - t + Math.Log(sum);
    }
}
