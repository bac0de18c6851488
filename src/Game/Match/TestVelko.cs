using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Square coordinates of the red side while Velko plays.</summary>
public sealed class TestVelko : SquareTable
{
    public TravelVelko Velko = null!;

    [ClassWide, ThreadStatic] public static TestVelko? test;

    protected override PathFollower? Linked => Velko;

    protected override void Register() => test = this;
}
