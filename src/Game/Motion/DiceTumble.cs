using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// The rolling dice, on the picture the match shows while the dice roll: it tumbles through faces, spinning and
/// slowing down, and when the roll is over the dice button, showing the thrown face, lands with a bounce. The
/// faces seen while it tumbles come from a random stream of the dice picture's own, never from the dice that
/// decide the throws, so a seed throws the same faces whether or not anyone watches.
/// </summary>
[LooksOnly]
public sealed class DiceTumble : Behaviour
{
    /// <summary>The trigger on the dice button's controller that plays its landing bounce.</summary>
    public const string LandTrigger = "landed";

    /// <summary>The seed of the tumbling picture's own faces.</summary>
    public const ulong FaceSeed = 0x7E3B_11CEUL;

    /// <summary>The spin of a whole roll: two turns, so the dice lands square.</summary>
    private const float SpinDegrees = -720f;

    /// <summary>The first face shows this long; each later one a little longer, as the dice slows.</summary>
    private const float FirstFaceSeconds = 0.045f;
    private const float SlowingPerSecond = 0.13f;

    private readonly GameRandom _faces = new(FaceSeed);
    private bool _wasRolling;
    private float _elapsed;
    private float _nextFace;
    private int _shown = 1;

    /// <summary>The picture shown while the dice roll; the match enables it for the roll.</summary>
    public required Image Rolling { get; init; }

    /// <summary>The six faces, 1 to 6.</summary>
    public required IReadOnlyList<Sprite> Faces { get; init; }

    /// <summary>The dice button's controller, told to play its landing when the roll ends.</summary>
    public required AnimationController Landing { get; init; }

    /// <summary>The face the tumbling picture shows now, 1 to 6.</summary>
    internal int ShownFace => _shown;

    protected override void OnTick()
    {
        bool rolling = Rolling.Enabled;
        if (rolling)
        {
            if (!_wasRolling)
            {
                _elapsed = 0f;
                _nextFace = 0f;
            }
            _elapsed += Time.DeltaTime;
            if (_elapsed >= _nextFace)
            {
                NextFace();
                _nextFace = _elapsed + FirstFaceSeconds + _elapsed * SlowingPerSecond;
            }
            Owner.Rotation = SpinDegrees * SpinDone(_elapsed);
        }
        else if (_wasRolling)
        {
            Owner.Rotation = 0f;
            Landing.SetTrigger(LandTrigger);
            StartFromThrownFace();
        }
        _wasRolling = rolling;
    }

    /// <summary>The next roll's picture starts from the face the dice button shows, as a real dice would.</summary>
    private void StartFromThrownFace()
    {
        var landed = Landing.Owner.Get<Image>()?.Sprite;
        for (int face = 1; face <= Faces.Count; face++)
        {
            if (!ReferenceEquals(Faces[face - 1], landed)) continue;
            _shown = face;
            Rolling.Sprite = landed;
        }
    }

    /// <summary>A new face, never the one showing, so every change reads as the dice turning over.</summary>
    private void NextFace()
    {
        int face = _faces.Range(1, 6);
        if (face >= _shown) face++;
        _shown = face;
        Rolling.Sprite = Faces[face - 1];
    }

    /// <summary>How much of the spin is done: fast at first, easing out as the roll's half second ends.</summary>
    private static float SpinDone(float elapsed)
    {
        float u = Math.Clamp(elapsed / Match.DiceRoll.RollSeconds, 0f, 1f);
        float left = 1f - u;
        return 1f - left * left * left;
    }
}
