namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>White noise and small random choices from a seeded xorshift generator, so every clip is identical on every run.</summary>
public struct Noise
{
    private uint state;

    // Xorshift never leaves zero, so a zero seed is swapped for a fixed non-zero one.
    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in [-1, 1].</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)(state / (double)uint.MaxValue * 2.0 - 1.0);
    }

    /// <summary>A uniform value in [min, max], for varying repeated hits.</summary>
    public float Between(float min, float max) => min + (Next() + 1f) * 0.5f * (max - min);
}
