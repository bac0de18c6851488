using System.Numerics;
using SnakesAndLadders.Game.Art;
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
        return new ObjectTemplate("sParticle", root => Build(root, star, twinkle));
    }

    private static void Build(SceneObject root, Sprite starLook, Sprite twinkleLook)
    {
        int count = Stars + Twinkles;
        var burst = new StarBurst
        {
            _pieces = new SceneObject[count],
            _velocity = new Vector2[count],
            _spin = new float[count],
        };
        var centre = new Vector3(BoardLayout.SquareCentre(100), 0f);
        for (int i = 0; i < count; i++)
        {
            bool star = i < Stars;
            var piece = root.CreateChild(star ? StarNames[i] : TwinkleNames[i]);
            piece.LocalPosition = centre;
            piece.LocalScale = Vector3.Zero;
            piece.Add(new SpriteRenderer { Sprite = star ? starLook : twinkleLook, SortingOrder = MatchWorld.EffectOrder });
            burst._pieces[i] = piece;
            int ring = star ? Stars : Twinkles;
            float angle = MathF.Tau * ((star ? i : i - Stars) + (star ? 0f : 0.5f)) / ring + Scatter.Range(i, 1, -0.15f, 0.15f);
            float speed = star ? Scatter.Range(i, 2, 2.6f, 3.6f) : Scatter.Range(i, 2, 1.4f, 2.2f);
            burst._velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            burst._spin[i] = Scatter.Range(i, 3, -360f, 360f);
        }
        root.Add(burst);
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
