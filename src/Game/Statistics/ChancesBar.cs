using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// The slim bar under the "VS" badge: the red side's chance to win now from the left, the blue side's from the
/// right, with both as percentages. It takes up the chain's figure for the match as it stands once the board
/// shows it (a throw has landed, a ride has ended) and eases toward it; hidden while the stored choice says so.
/// Between changes a frame costs it a comparison of three numbers.
/// </summary>
public sealed class ChancesBar : Behaviour
{
    /// <summary>Seconds for the bar to cover most of the way to a new figure.</summary>
    public const float EaseSeconds = 0.35f;

    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(p => p + "%")];

    private float _shown;
    private int _shownPercent = -1;

    /// <summary>The squares and throw count the target was taken from; a change means a move to wait for.</summary>
    private (int Red, int Blue, int Throws) _settled;

    /// <summary>The bar itself, shown or hidden by the stored choice.</summary>
    public required SceneObject Bar { get; init; }

    /// <summary>The red side's part, drawn from the left over the blue side's.</summary>
    public required Image RedFill { get; init; }

    public required TextLabel RedText { get; init; }
    public required TextLabel BlueText { get; init; }
    public required Color GorvoColour { get; init; }
    public required Color VelkoColour { get; init; }

    /// <summary>The red side's chance to win as the bar will show it once eased.</summary>
    public double Target { get; private set; }

    /// <summary>The red side's chance as the bar shows it now.</summary>
    internal float Shown => _shown;

    protected override void OnSceneStart()
    {
        Target = OddsChain.Board.RedWins(BoardMoves.Start, BoardMoves.Start, redToThrow: true);
        _shown = (float)Target;
        ApplySetting();
        Show();
    }

    /// <summary>Shows or hides the bar as the stored choice says.</summary>
    public void ApplySetting() => Bar.SetActive(!ChancesSetting.IsHidden(Settings));

    /// <summary>Shows the chances of the match as it stands at once, without easing there: a continued match opens on them.</summary>
    public void ShowSettled(DiceRoll dice)
    {
        Settle(dice);
        _shown = (float)Target;
        Show();
    }

    protected override void OnTick()
    {
        // The hero may change on the hero screen after the scene has started.
        RedFill.Color = CharacterSelections.HeroIndex == 1 ? VelkoColour : GorvoColour;
        var dice = DiceRoll.diceRoll;
        if (dice != null && (dice.p, dice.q, dice.playerTurnCount) != _settled && MatchSettling.IsSettled(dice)) Settle(dice);
        if (_shown == (float)Target) return;
        _shown += ((float)Target - _shown) * (1f - MathF.Exp(-Time.DeltaTime / EaseSeconds));
        if (Math.Abs(_shown - Target) < 1e-4) _shown = (float)Target;
        Show();
    }

    private void Settle(DiceRoll dice)
    {
        _settled = (dice.p, dice.q, dice.playerTurnCount);
        Target = OddsChain.Board.RedWins(dice.p, dice.q, redToThrow: dice.playerTurnCount % 2 == 0);
    }

    private void Show()
    {
        RedFill.FillAmount = _shown;
        // Only a won match reads 100% to 0%.
        int red = (int)MathF.Round(_shown * 100f);
        if (_shown > 0f && _shown < 1f) red = Math.Clamp(red, 1, 99);
        if (red == _shownPercent) return;
        _shownPercent = red;
        RedText.Text = Percentages[red];
        BlueText.Text = Percentages[100 - red];
    }
}
