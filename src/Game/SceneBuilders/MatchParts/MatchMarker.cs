using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// A side's landing marker: a gold ring with the side's emblem in a soft glow of the side's colour under the
/// destination square, shown once the token has arrived there (<see cref="MarkerReveal"/>), and
/// its four direction children in the order the moves choose them: a chevron pointing right (the rows that begin
/// at 1, 21, 41, 61, 81), left, up to the next row and down (after a snake). Each direction child also carries its
/// part of the stop zone: a small trigger belonging to the marker, where the zone behaviour hears it.
/// </summary>
public static class MatchMarker
{
    public const int DirectionChildren = 4;

    private const float PointerDistance = 0.3f;
    private const float PointerNudge = 0.05f;
    private const float PointerNudgeSeconds = 0.8f;
    private const float RingPulseSeconds = 1.4f;
    private const float RingPulseScale = 1.08f;

    /// <summary>The glow picture is 3 units wide; this makes it a little wider than a square.</summary>
    private const float GlowScale = 0.24f;

    private static readonly NumberedNames DirectionNames = new("Direction", DirectionChildren);
    private static readonly Vector2[] Directions = [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f)];
    private static readonly float[] Angles = [0f, 180f, 90f, 270f];

    private static readonly AnimationClip RingPulse = new AnimationClip("ringPulse", RingPulseSeconds, loop: true)
        .Scale(new Keyframe(0f, 1f), new Keyframe(RingPulseSeconds / 2f, RingPulseScale), new Keyframe(RingPulseSeconds, 1f));

    /// <summary>Each chevron nudges forward along its own direction, as if beckoning the token on.</summary>
    private static readonly AnimationClip[] Nudges = [.. Directions.Select((d, i) => Nudge("pointerNudge" + i, d))];

    public static SceneObject Build<TZone>(Engine engine, MatchSide side, PathFollower follower, SpriteRenderer tokenLook) where TZone : StopZone, new()
    {
        var marker = engine.CreateObject(side.MarkerName);
        marker.LocalPosition = new Vector3(side.Point(1), 0f);
        var looks = new List<SpriteRenderer>();
        for (int i = 0; i < DirectionChildren; i++)
        {
            var direction = marker.CreateChild(DirectionNames[i]);
            direction.Add(new CircleCollider
            {
                Radius = MatchWorld.ZoneReach,
                IsTrigger = true,
                Offset = i == 0 ? MatchWorld.RightStepZoneOffset : Vector2.Zero,
                Body = marker,
            });
            var pointer = direction.CreateChild("Pointer");
            pointer.LocalPosition = new Vector3(Directions[i] * PointerDistance, 0f);
            pointer.Rotation = Angles[i];
            looks.Add(Tinted(pointer, GameArt.MarkerPointer, MatchWorld.PointerOrder, Color.White));
            UiMotion.Loop(pointer, Nudges[i]);
            direction.SetActive(i == 0);
        }
        var ring = marker.CreateChild("Ring");
        // The glow is a white picture made for tinting; the gold ring and chevrons keep their own colour.
        var glow = ring.CreateChild("Glow");
        glow.LocalScale = new Vector3(GlowScale, GlowScale, 1f);
        looks.Add(Tinted(glow, GameArt.TurnGlow, MatchWorld.MarkerGlowOrder, side.Colour));
        looks.Add(Tinted(ring, side.MarkerRing, MatchWorld.MarkerOrder, Color.White));
        UiMotion.Loop(ring, RingPulse);
        marker.Add(new TZone());
        marker.Add(new MarkerReveal { Follower = follower, TokenLook = tokenLook, Looks = [.. looks] });
        return marker;
    }

    private static SpriteRenderer Tinted(SceneObject target, Sprite sprite, int order, Color colour)
    {
        var renderer = target.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        renderer.Material.Color = colour;
        return renderer;
    }

    private static AnimationClip Nudge(string name, Vector2 direction)
    {
        var rest = new Keyframe(0f, 0f);
        var half = PointerNudgeSeconds / 2f;
        var clip = new AnimationClip(name, PointerNudgeSeconds, loop: true);
        if (direction.X != 0f) clip.OffsetX(rest, new Keyframe(half, direction.X * PointerNudge), new Keyframe(PointerNudgeSeconds, 0f));
        if (direction.Y != 0f) clip.OffsetY(rest, new Keyframe(half, direction.Y * PointerNudge), new Keyframe(PointerNudgeSeconds, 0f));
        return clip;
    }
}
