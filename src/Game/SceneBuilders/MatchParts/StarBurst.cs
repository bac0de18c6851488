using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Golden stars and white twinkles burst out of square 100, where the winner stands: they fly out, slow down,
/// grow, then shrink away, and the burst removes itself after <see cref="Lifetime"/> seconds.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public const float Lifetime = 1.6f;
    public const int Stars = 12;
    public const int Twinkles = 10;

    private const float Drag = 2.4f;
    private const float PeakScale = 1.3f;
    private const float PeakAt = 0.3f;

    private static readonly NumberedNames StarNames = new("Star", Stars);
    private static readonly NumberedNames TwinkleNames = new("Twinkle", Stars + Twinkles);

    private SceneObject[] _pieces = [];
    private Vector2[] _velocity = [];
    private float[] _spin = [];
    private float _age;

    public static ObjectTemplate Template()
    {
        // Looked up now, while the match loads, rather than at the moment of the win.
        var star = GameArt.Star;
        var twinkle = GameArt.Sparkle;
        // A burst is made at every win, so the tree of a gone one is reused.
        return new ObjectTemplate("sParticle", Build, root => root.Require<StarBurst>().SetUp(star, twinkle));
    }

    private static void Build(SceneObject root)
    {
        int count = Stars + Twinkles;
        var burst = new StarBurst
        {
            _pieces = new SceneObject[count],
            _velocity = new Vector2[count],
            _spin = new float[count],
        };
        for (int i = 0; i < count; i++)
        {
            burst._pieces[i] = root.CreateChild(i < Stars ? StarNames[i] : TwinkleNames[i]);
            burst._pieces[i].Add(new SpriteRenderer());
        }
        root.Add(burst);
    }

    /// <summary>Every star and twinkle on square 100, unseen, with its own heading, speed and spin, as the burst begins.</summary>
    private void SetUp(Sprite starLook, Sprite twinkleLook)
    {
        var centre = new Vector3(BoardLayout.SquareCentre(100), 0f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            bool star = i < Stars;
            var piece = _pieces[i];
            piece.LocalPosition = centre;
            piece.LocalScale = Vector3.Zero;
            piece.Require<SpriteRenderer>().SetUp(star ? starLook : twinkleLook, MatchWorld.EffectOrder);
            int ring = star ? Stars : Twinkles;
            float angle = MathF.Tau * ((star ? i : i - Stars) + (star ? 0f : 0.5f)) / ring + Scatter.Range(i, 1, -0.15f, 0.15f);
            float speed = star ? Scatter.Range(i, 2, 2.6f, 3.6f) : Scatter.Range(i, 2, 1.4f, 2.2f);
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _spin[i] = Scatter.Range(i, 3, -360f, 360f);
        }
        _age = 0f;
    }

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        if (_age >= Lifetime)
        {
            Destroy(Owner);
            return;
        }
        float u = _age / Lifetime;
        float scale = u < PeakAt ? PeakScale * u / PeakAt : PeakScale * (1f - (u - PeakAt) / (1f - PeakAt));
        float slow = MathF.Exp(-Drag * dt);
        for (int i = 0; i < _pieces.Length; i++)
        {
            _velocity[i] *= slow;
            var piece = _pieces[i];
            piece.LocalPosition += new Vector3(_velocity[i] * dt, 0f);
            piece.LocalScale = new Vector3(scale, scale, 1f);
            piece.Rotation += _spin[i] * dt;
        }
    }
}
