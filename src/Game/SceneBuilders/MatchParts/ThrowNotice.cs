using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Says why a throw moved nothing, beside the dice: "Needs a 1 to start" or "Needs exactly 3 to finish", and the
/// same for Drex, on even lines. It shows at once, growing out of the last throw's badge it covers, stays for a
/// little over a second of what the player sees (the pause holds it), then fades, and goes at once when the dice
/// are thrown again.
/// </summary>
public sealed class ThrowNotice : Behaviour
{
    public const float ShownSeconds = 1.2f;
    public const float FadeSeconds = 0.3f;

    /// <summary>The bubble grows from this share of its size, about the badge's, to its own.</summary>
    public const float GrowFrom = 0.55f;

    public const float GrowSeconds = 0.25f;

    private static readonly string[] RedFinish = FinishTexts("Needs");
    private static readonly string[] BlueFinish = FinishTexts("Drex needs");

    public required DiceRoll Dice { get; init; }
    public required TextLabel Text { get; init; }
    public required AlphaGroup Group { get; init; }

    /// <summary>Seconds the notice has been up; below 0 while none is.</summary>
    private float _age = -1f;

    public bool Showing => _age >= 0f;

    /// <summary>What the notice says for a throw that moved nothing.</summary>
    public static string Message(ThrowWithoutMove nothing)
    {
        if (nothing.OffTheBoard) return nothing.BlueSide ? "Drex needs a 1 to start" : "Needs a 1 to start";
        var texts = nothing.BlueSide ? BlueFinish : RedFinish;
        return nothing.Needed is > 0 and < 7 ? texts[nothing.Needed] : texts[0] + nothing.Needed + " to finish";
    }

    protected override void OnSceneStart()
    {
        Dice.ThrowDidNotMove += Show;
        Hide();
    }

    protected override void OnTick()
    {
        if (!Showing) return;
        if (Dice.diceRollOff)
        {
            Hide();
            return;
        }
        _age += Time.ShownDeltaTime;
        if (_age >= ShownSeconds + FadeSeconds) Hide();
        else Group.Alpha = _age <= ShownSeconds ? 1f : 1f - (_age - ShownSeconds) / FadeSeconds;
        Grow();
    }

    /// <summary>Eases out with a slight overshoot, so the bubble settles rather than stops.</summary>
    private void Grow()
    {
        float u = Math.Clamp(_age / GrowSeconds, 0f, 1f);
        const float Overshoot = 1.7f;
        float v = u - 1f;
        float eased = 1f + (Overshoot + 1f) * v * v * v + Overshoot * v * v;
        float scale = GrowFrom + (1f - GrowFrom) * eased;
        Owner.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Show(ThrowWithoutMove nothing)
    {
        Text.Text = Message(nothing);
        _age = 0f;
        Group.Alpha = 1f;
        Grow();
    }

    private void Hide()
    {
        _age = -1f;
        Group.Alpha = 0f;
    }

    /// <summary>Index 0 holds the start of the text; 1 to 6 the whole text for that number, made once.</summary>
    private static string[] FinishTexts(string who)
    {
        var texts = new string[7];
        texts[0] = who + " exactly ";
        for (int needed = 1; needed < texts.Length; needed++) texts[needed] = texts[0] + needed + " to finish";
        return texts;
    }
}
