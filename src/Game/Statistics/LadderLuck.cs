namespace SnakesAndLadders.Game.Statistics;

/// <summary>A throw that ended on a ladder foot: whose, the ladder, and the side's chance to win before the throw and after the climb.</summary>
public readonly record struct LadderLuck(int Side, int Foot, int Top, double ChanceBefore, double ChanceAfter)
{
    public double Gain => ChanceAfter - ChanceBefore;
}
