namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// The ear's weighting before loudness is measured (ITU-R BS.1770): a high shelf of about +4 dB above 1.5 kHz, for
/// the head's effect on sound, then the RLB high-pass near 38 Hz, which barely hears the lowest bass. The two
/// stages are worked out for any sample rate from their analogue corners, so 44.1 kHz gets the same curve as the
/// standard's 48 kHz tables.
/// </summary>
public struct KWeighting
{
    private const double ShelfCorner = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double ShelfBandwidth = 0.4996667741545416;
    private const double HighPassCorner = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private readonly double sb0, sb1, sb2, sa1, sa2;
    private readonly double ha1, ha2;
    private double sx1, sx2, sy1, sy2;
    private double hx1, hx2, hy1, hy2;

    public KWeighting(int sampleRate)
    {
        double k = Math.Tan(Math.PI * ShelfCorner / sampleRate);
        double high = Math.Pow(10, ShelfGainDb / 20);
        double band = Math.Pow(high, ShelfBandwidth);
        double a0 = 1 + k / ShelfQ + k * k;
        sb0 = (high + band * k / ShelfQ + k * k) / a0;
        sb1 = 2 * (k * k - high) / a0;
        sb2 = (high - band * k / ShelfQ + k * k) / a0;
        sa1 = 2 * (k * k - 1) / a0;
        sa2 = (1 - k / ShelfQ + k * k) / a0;

        k = Math.Tan(Math.PI * HighPassCorner / sampleRate);
        a0 = 1 + k / HighPassQ + k * k;
        ha1 = 2 * (k * k - 1) / a0;
        ha2 = (1 - k / HighPassQ + k * k) / a0;
        sx1 = sx2 = sy1 = sy2 = hx1 = hx2 = hy1 = hy2 = 0;
    }

    public double Process(double input)
    {
        double shelved = sb0 * input + sb1 * sx1 + sb2 * sx2 - sa1 * sy1 - sa2 * sy2;
        sx2 = sx1;
        sx1 = input;
        sy2 = sy1;
        sy1 = shelved;

        // The high-pass's numerator is the standard's plain 1, -2, 1.
        double output = shelved - 2 * hx1 + hx2 - ha1 * hy1 - ha2 * hy2;
        hx2 = hx1;
        hx1 = shelved;
        hy2 = hy1;
        hy1 = output;
        return output;
    }
}
