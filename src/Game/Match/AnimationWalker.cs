using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Walks a snake or ladder animation object once along its own path points at constant speed; at the end of
/// the pass it calls <c>A</c> of the follower whose side is moving, which ends the animation.
/// </summary>
public abstract class AnimationWalker : Behaviour
{
    public SceneObject[] spawnPoints = [];

    /// <summary>Speed in scene units per second.</summary>
    public float moveSpeed;
    public float currentSpeed;
    public int CurrentPosition;

    /// <summary>Stores this walker in its class-wide reference.</summary>
    protected abstract void Register();

    /// <summary>The red follower this kind of walker ends the animation of.</summary>
    protected abstract PathFollower? RedFollower { get; }

    protected override void OnSceneStart()
    {
        Register();
        moveSpeed = currentSpeed;
        if (spawnPoints.Length > 0) Owner.Position = spawnPoints[0].Position;
        CurrentPosition = 0;
    }

    protected override void OnTick()
    {
        if (spawnPoints.Length == 0) return;
        var position = Owner.Position;
        var target = spawnPoints[CurrentPosition].Position;
        if (PathFollower.HasArrived(position, target)) CurrentPosition++;

        if (CurrentPosition >= spawnPoints.Length)
        {
            CurrentPosition = 0;
            bool blueThrow = DiceRoll.diceRoll?.playerTurn ?? false;
            var follower = blueThrow ? TravelBlue.travel : RedFollower;
            follower?.A();
        }

        target = spawnPoints[CurrentPosition].Position;
        Owner.Position = MoveTowards(position, target, moveSpeed * Time.DeltaTime);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float dx = to.X - from.X;
        float dy = to.Y - from.Y;
        float dz = to.Z - from.Z;
        float remaining = dx * dx + dy * dy + dz * dz;
        if (remaining == 0f || (step >= 0f && remaining <= step * step)) return to;
        float distance = MathF.Sqrt(remaining);
        return new Vector3(
            from.X + dx / distance * step,
            from.Y + dy / distance * step,
            from.Z + dz / distance * step);
    }
}
