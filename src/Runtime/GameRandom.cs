namespace SnakesAndLadders.Runtime;

/// <summary>A seedable source of uniform integers (xoshiro128**), the same sequence for a seed on every machine.</summary>
public sealed class GameRandom
{
    private readonly Queue<int> _scripted = new();
    private uint _a, _b, _c, _d;
    private int? _held;

    public GameRandom(ulong seed) => Reseed(seed);

    /// <summary>The seed the stream last started from.</summary>
    public ulong Seed { get; private set; }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        ulong state = seed;
        _a = (uint)SplitMix(ref state);
        _b = (uint)SplitMix(ref state);
        _c = (uint)SplitMix(ref state);
        _d = (uint)SplitMix(ref state);
    }

    /// <summary>
    /// Where the generator stands; setting it goes on from there. Scripted and held values are not part of it.
    /// An unreachable state is refused, so the generator never sticks at zero.
    /// </summary>
    public GameRandomState State
    {
        get => new(_a, _b, _c, _d);
        set
        {
            if (!value.IsReachable) throw new ArgumentException("the generator never reaches a state of four zero words", nameof(value));
            (_a, _b, _c, _d) = (value.A, value.B, value.C, value.D);
        }
    }

    /// <summary>
    /// Queues values that the next draws return, each clamped into the range asked for, before the generator
    /// goes on: tests and replays use it to throw chosen faces.
    /// </summary>
    internal void Script(params int[] values)
    {
        foreach (int value in values) _scripted.Enqueue(value);
    }

    /// <summary>
    /// Makes every draw return <paramref name="value"/> (clamped into the range asked for) until released with
    /// null: a dice that rolls many faces before it settles then settles on this one.
    /// </summary>
    public void Hold(int? value) => _held = value;

    /// <summary>A uniform integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        if (_held is int held) return Math.Clamp(held, minInclusive, maxExclusive - 1);
        if (_scripted.Count > 0) return Math.Clamp(_scripted.Dequeue(), minInclusive, maxExclusive - 1);
        uint span = (uint)(maxExclusive - minInclusive);
        // Rejection keeps every value equally likely.
        uint limit = uint.MaxValue - uint.MaxValue % span;
        uint value;
        do value = Next(); while (value >= limit);
        return minInclusive + (int)(value % span);
    }

    private uint Next()
    {
        uint result = RotateLeft(_b * 5, 7) * 9;
        uint t = _b << 9;
        _c ^= _a;
        _d ^= _b;
        _b ^= _c;
        _a ^= _d;
        _c ^= t;
        _d = RotateLeft(_d, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
