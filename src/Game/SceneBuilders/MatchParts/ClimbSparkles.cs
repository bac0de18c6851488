using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// A trail of twinkles behind a token climbing a ladder, and a little stretch on every rung. The twinkles are made
/// with the ride and reused in turn: each is dropped where the climber is, then shrinks and fades.
/// </summary>
public sealed class ClimbSparkles : Behaviour
{
    private const int Count = 10;
    private const float DropInterval = 0.08f;
    private const float FadeSeconds = 0.7f;
    private const float SparkleScale = 1.8f;
    private const float SpinPerSecond = 180f;
    private const float HopStretch = 0.12f;
    private const float HopsPerSecond = 7f;

    private static readonly Color Gold = Color.FromHex(0xFFD23F);
    private static readonly NumberedNames PieceNames = new("Sparkle", Count);

    private SceneObject _climber = null!;
    private SceneObject[] _sparkles = [];
    private SpriteRenderer[] _looks = [];
    private float[] _ages = [];
    private float _sinceDrop;
    private float _elapsed;
    private int _next;

    /// <summary>Makes the twinkles under <paramref name="ride"/>; <see cref="SetUp"/> gives them their look.</summary>
    public static ClimbSparkles Create(SceneObject ride, SceneObject climber)
    {
        var trail = new ClimbSparkles
        {
            _climber = climber,
            _sparkles = new SceneObject[Count],
            _looks = new SpriteRenderer[Count],
            _ages = new float[Count],
        };
        for (int i = 0; i < Count; i++)
        {
            trail._sparkles[i] = ride.CreateChild(PieceNames[i]);
            trail._looks[i] = trail._sparkles[i].Add(new SpriteRenderer());
        }
        return trail;
    }

    /// <summary>As a new trail: every twinkle hidden and faded, in the side's gold, none dropped yet.</summary>
    public void SetUp(Sprite sparkle, Color colour)
    {
        var tint = new Color((colour.R + Gold.R * 3f) / 4f, (colour.G + Gold.G * 3f) / 4f, (colour.B + Gold.B * 3f) / 4f);
        for (int i = 0; i < Count; i++)
        {
            var look = _looks[i];
            look.SetUp(sparkle, MatchWorld.RideTrailOrder);
            look.Enabled = false;
            look.Material.Color = tint;
            _ages[i] = FadeSeconds;
        }
        _sinceDrop = 0f;
        _elapsed = 0f;
        _next = 0;
    }

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        _elapsed += dt;
        _sinceDrop += dt;
        if (_sinceDrop >= DropInterval)
        {
            _sinceDrop = 0f;
            _sparkles[_next].LocalPosition = _climber.Position;
            _ages[_next] = 0f;
            _looks[_next].Enabled = true;
            _next = (_next + 1) % Count;
        }
        for (int i = 0; i < Count; i++)
        {
            if (!_looks[i].Enabled) continue;
            _ages[i] += dt;
            float left = 1f - _ages[i] / FadeSeconds;
            if (left <= 0f)
            {
                _looks[i].Enabled = false;
                continue;
            }
            float scale = SparkleScale * left;
            _sparkles[i].LocalScale = new Vector3(scale, scale, 1f);
            _sparkles[i].Rotation += SpinPerSecond * dt;
            _looks[i].Tint = Color.White.WithAlpha(left);
        }
        // A stretch on every rung; only the scale, because the walker owns the climber's position.
        float hop = MathF.Abs(MathF.Sin(_elapsed * MathF.PI * HopsPerSecond)) * HopStretch;
        _climber.LocalScale = new Vector3(1f, 1f + hop, 1f);
    }
}
