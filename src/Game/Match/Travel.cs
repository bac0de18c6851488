using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Animation walker of the snakes and ladders that Gorvo's follower plays.</summary>
public sealed class Travel : AnimationWalker
{
    [ClassWide, ThreadStatic] public static Travel? travel;

    protected override PathFollower? RedFollower => TravelRed.travel;

    protected override void Register() => travel = this;
}
