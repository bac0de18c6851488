namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Fixed, even-looking spreads for effects: the pieces of a burst differ from one another but every burst is
/// the same, so effects never draw on the dice's random source and replays stay exact.
/// </summary>
public static class Scatter
{
    /// <summary>A value from 0 to 1 for piece <paramref name="index"/> and a channel <paramref name="salt"/>.</summary>
    public static float Unit(int index, int salt)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Unit(index, salt);
}
