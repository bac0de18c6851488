using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Square coordinates of the red side while Gorvo plays.</summary>
public sealed class TestRed : SquareTable
{
    public TravelRed red = null!;

    [ClassWide, ThreadStatic] public static TestRed? test;

    protected override PathFollower? Linked => red;

    protected override void Register() => test = this;
}
