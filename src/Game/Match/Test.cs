/*
 * Feeds blue's path points to the inherited scene-start copy; with blue null, x and y become empty
 * arrays.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>Square coordinates of the blue side.</summary>
public sealed class Test : SquareTable
{
    public TravelBlue blue = null!;

    [ClassWide, ThreadStatic] public static Test? test;

    protected override PathFollower? Linked => blue;

    protected override void Register() => test = this;
}
