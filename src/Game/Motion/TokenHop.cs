using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// A token's picture hops from square to square as its follower walks: each time the follower sets off for the
/// next point (when the step sound plays) the picture leaves the ground with a squash, arcs over, and lands on the
/// token as the next step sound comes. Only the picture moves: the token itself, whose collider the stop zones
/// catch, walks exactly as it always does.
/// </summary>
[LooksOnly]
public sealed class TokenHop : Behaviour
{
    /// <summary>One step of the walk, from one step sound to the next, at the walking speed.</summary>
    public const float HopSeconds = 0.2f;

    /// <summary>How high the hop rises, in world units (a square is 0.58).</summary>
    public const float HopHeight = 0.13f;

    private const float Squash = 0.16f;
    private const float GroundShare = 0.18f;

    private int _heading = -1;
    private bool _hopping;
    private float _age;
    private Vector3 _from;

    /// <summary>The follower walking the token this picture belongs to; the picture is a child of that token.</summary>
    public required PathFollower Follower { get; init; }

    /// <summary>True while the picture is in the air or on its way between two points.</summary>
    internal bool Hopping => _hopping;

    protected override void OnSceneStart() => _heading = Follower.CurrentIndex;

    protected override void OnTick()
    {
        int heading = Follower.CurrentIndex;
        if (heading != _heading)
        {
            // Only a step on to the next point hops, from the point just reached; a ride's jump to its target
            // happens with the token hidden.
            bool step = _heading >= 0 && heading == _heading + 1 && _heading < Follower.spawnPoints.Length;
            // From where the picture stood, aside if it shared the point's square.
            if (step) _from = Follower.spawnPoints[_heading].Position + Owner.Parent!.LocalPosition;
            _heading = heading;
            _hopping = step;
            _age = 0f;
        }
        // The pose of the hop's time so far, then the frame's time: the hop that began with one step sound
        // touches down on the frame of the next.
        float u = _age / HopSeconds;
        if (!_hopping || u >= 1f)
        {
            _hopping = false;
            Rest();
            return;
        }
        var ground = Vector3.Lerp(_from, Owner.Parent!.Position, u * u * (3f - 2f * u));
        Owner.Position = ground + new Vector3(0f, 4f * u * (1f - u) * HopHeight, 0f);
        float squash = Stretch(u);
        Owner.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
        _age += Time.DeltaTime;
    }

    /// <summary>Squashed as it takes off and lands, stretched a little in the air.</summary>
    private static float Stretch(float u)
    {
        if (u < GroundShare) return Squash * (1f - u / GroundShare);
        if (u > 1f - GroundShare) return Squash * (u - (1f - GroundShare)) / GroundShare;
        return -Squash * 0.4f * MathF.Sin((u - GroundShare) / (1f - 2f * GroundShare) * MathF.PI);
    }

    private void Rest()
    {
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
    }
}
