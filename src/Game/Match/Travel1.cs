using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Animation walker of the snakes and ladders that Velko's follower plays.</summary>
public sealed class Travel1 : AnimationWalker
{
    [ClassWide, ThreadStatic] public static Travel1? travel;

    protected override PathFollower? RedFollower => TravelVelko.travel;

    protected override void Register() => travel = this;
}
