using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Two confetti cannons below the board fire up and inwards; the pieces spin, slow down, flutter back down and
/// fade, and the whole shower removes itself after <see cref="Lifetime"/> seconds.
/// </summary>
public sealed class ConfettiFall : Behaviour
{
    public const float Lifetime = 4.5f;
    public const int Pieces = 90;

    private const float CannonX = 2.7f;
    private const float CannonY = -4.6f;
    private const float Gravity = 7f;
    private const float Drag = 1.6f;
    private const float FallLimit = -1.4f;
    private const float FlutterWidth = 0.6f;
    private const float FlutterRate = 5f;
    private const float FadeSeconds = 0.8f;

    private static readonly NumberedNames PieceNames = new("Confetti", Pieces);

    private SceneObject[] _pieces = [];
    private SpriteRenderer[] _looks = [];
    private Vector2[] _velocity = [];
    private float[] _spin = [];
    private float[] _flutterPhase = [];
    private float _age;

    public static ObjectTemplate Template()
    {
        // Looked up now, while the match loads, rather than at the moment of the win.
        var looks = Enumerable.Range(0, GameArt.ConfettiVariants).Select(GameArt.ConfettiPiece).ToArray();
        // A shower is made at every win, so the tree of a gone one is reused.
        return new ObjectTemplate("winParticle", Build, root => root.Require<ConfettiFall>().SetUp(looks));
    }

    private static void Build(SceneObject root)
    {
        var shower = new ConfettiFall
        {
            _pieces = new SceneObject[Pieces],
            _looks = new SpriteRenderer[Pieces],
            _velocity = new Vector2[Pieces],
            _spin = new float[Pieces],
            _flutterPhase = new float[Pieces],
        };
        for (int i = 0; i < Pieces; i++)
        {
            shower._pieces[i] = root.CreateChild(PieceNames[i]);
            shower._looks[i] = shower._pieces[i].Add(new SpriteRenderer());
        }
        root.Add(shower);
    }

    /// <summary>Every piece at its cannon with its own spin, size, speed and flutter, as the shower begins.</summary>
    private void SetUp(Sprite[] looks)
    {
        for (int i = 0; i < Pieces; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var piece = _pieces[i];
            piece.LocalPosition = new Vector3(side * CannonX, CannonY, 0f);
            piece.Rotation = Scatter.Range(i, 1, 0f, 360f);
            float size = Scatter.Range(i, 2, 1.3f, 2.1f);
            piece.LocalScale = new Vector3(size, size, 1f);
            _looks[i].SetUp(looks[(i / 2) % looks.Length], MatchWorld.EffectOrder);
            _velocity[i] = new Vector2(-side * Scatter.Range(i, 3, 0.6f, 3.4f), Scatter.Range(i, 4, 8f, 13f));
            _spin[i] = Scatter.Range(i, 5, -540f, 540f);
            _flutterPhase[i] = Scatter.Range(i, 6, 0f, MathF.Tau);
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
        float alpha = Math.Clamp((Lifetime - _age) / FadeSeconds, 0f, 1f);
        float slow = MathF.Exp(-Drag * dt);
        for (int i = 0; i < _pieces.Length; i++)
        {
            var v = _velocity[i];
            v.X *= slow;
            v.Y = MathF.Max(v.Y * slow - Gravity * dt, FallLimit);
            _velocity[i] = v;
            float flutter = MathF.Sin(_age * FlutterRate + _flutterPhase[i]) * FlutterWidth;
            var piece = _pieces[i];
            piece.LocalPosition += new Vector3((v.X + flutter) * dt, v.Y * dt, 0f);
            piece.Rotation += _spin[i] * dt;
            _looks[i].Tint = Color.White.WithAlpha(alpha);
        }
    }
}
