using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// The live chances of a party: one bar with every seat's part, the first seat's from the left, and each seat's
/// percentage on its badge. It takes up the exact chances (<see cref="PartyOdds"/>) of the party as it stands once
/// the board shows it (no token on its way, no dice rolling) and eases toward them; hidden while the stored choice
/// says so. Between changes a frame costs it a comparison.
/// </summary>
public sealed class PartyChances : Behaviour
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(p => p + "%")];

    public required PartyMatch Match { get; init; }
    public required SceneObject Bar { get; init; }

    /// <summary>Each seat's fill, drawn over the next seat's, reaching from the left to the sum of the chances up to it.</summary>
    public required Image[] Fills { get; init; }

    /// <summary>Each seat's percentage, on its badge.</summary>
    public required TextLabel[] Texts { get; init; }

    private readonly double[] _target = new double[PartyTable.MaxSeats];
    private readonly float[] _shown = new float[PartyTable.MaxSeats];
    private readonly int[] _shownPercent = new int[PartyTable.MaxSeats];
    private (int Throws, int Seats, bool Begun) _settled = (-1, 0, false);

    /// <summary>Each seat's chance to win as the bar will show it once eased.</summary>
    public double Target(int seat) => _target[seat];

    protected override void OnSceneStart()
    {
        Array.Fill(_shownPercent, -1);
        ApplySetting();
        ShowSettled();
    }

    /// <summary>Shows the chances of the party as it stands at once, not easing there: a party picked up where it was left.</summary>
    public void ShowSettled()
    {
        Settle();
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++) _shown[seat] = (float)_target[seat];
        Show();
    }

    /// <summary>Shows or hides the bar as the stored choice says.</summary>
    public void ApplySetting() => Bar.SetActive(!ChancesSetting.IsHidden(Settings));

    protected override void OnTick()
    {
        bool begun = Match.Phase != PartyPhase.SettingUp;
        if ((Match.Table.Throws, Match.Table.Seats, begun) != _settled && Match.Settled) Settle();
        bool moved = false;
        float ease = 1f - MathF.Exp(-Time.DeltaTime / ChancesBar.EaseSeconds);
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            float target = (float)_target[seat];
            if (_shown[seat] == target) continue;
            moved = true;
            _shown[seat] += (target - _shown[seat]) * ease;
            if (Math.Abs(_shown[seat] - target) < 1e-4f) _shown[seat] = target;
        }
        if (moved) Show();
    }

    private void Settle()
    {
        var table = Match.Table;
        _settled = (table.Throws, table.Seats, Match.Phase != PartyPhase.SettingUp);
        Span<double> chances = stackalloc double[PartyTable.MaxSeats];
        PartyOdds.SeatWins(table.Squares, table.Over ? table.Winner : table.ToThrow, chances);
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++) _target[seat] = seat < table.Seats ? chances[seat] : 0.0;
    }

    private void Show()
    {
        float sum = 0f;
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            sum += _shown[seat];
            Fills[seat].FillAmount = Math.Min(1f, sum);
            // Only a won party reads 100% and 0%.
            int percent = (int)MathF.Round(_shown[seat] * 100f);
            if (_shown[seat] > 0f && _shown[seat] < 1f) percent = Math.Clamp(percent, 1, 99);
            if (percent == _shownPercent[seat]) continue;
            _shownPercent[seat] = percent;
            Texts[seat].Text = Percentages[percent];
        }
    }
}
