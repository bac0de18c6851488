using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// World coordinates of every square of one side's path, copied from its follower's path points when the scene
/// starts, so that a move can place the landing marker on any square by number.
/// </summary>
public abstract class SquareTable : Behaviour
{
    /// <summary>x[k], y[k]: where square k lies; square 0 is the start off the board.</summary>
    public float[] x = [];
    public float[] y = [];

    /// <summary>The follower whose path points the table copies.</summary>
    protected abstract PathFollower? Linked { get; }

    /// <summary>Stores this table in its class-wide reference.</summary>
    protected abstract void Register();

    protected override void OnSceneStart()
    {
        Register();
        var points = Linked?.spawnPoints ?? [];
        x = new float[points.Length];
        y = new float[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var position = points[i].Position;
            x[i] = position.X;
            y[i] = position.Y;
        }
    }
}
