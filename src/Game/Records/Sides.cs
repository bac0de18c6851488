namespace SnakesAndLadders.Game.Records;

/// <summary>The two sides of a match as indices into the records: the red side (a hero) and the blue side (Drex).</summary>
public static class Sides
{
    public const int Red = 0;
    public const int Blue = 1;
    public const int Count = 2;
}
