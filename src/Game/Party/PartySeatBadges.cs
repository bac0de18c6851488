using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// The seats' badges above the board, one per seated hero, spread evenly across the top: the badge whose turn it
/// is glows, stands a little larger and carries its tag ("Your turn!" for a person, "Throwing…" for the computer),
/// and the line under the badges names whose turn it is. Changes only when the turn does.
/// </summary>
public sealed class PartySeatBadges : Behaviour
{
    public const float Spacing = 255f;
    private const float TurnScale = 1.08f;

    public required PartyMatch Match { get; init; }
    public required LayoutRect[] Slots { get; init; }
    public required Image[] Glows { get; init; }
    public required AlphaGroup[] Tags { get; init; }
    public required TextLabel[] TagTexts { get; init; }
    public required TextLabel[] PlayerTexts { get; init; }
    public required TextLabel TurnLine { get; init; }

    /// <summary>The arrow over the dice, shown while a person may throw with it.</summary>
    public required SceneObject Arrow { get; init; }

    private readonly string[] _personTurn = new string[PartyTable.MaxSeats];
    private readonly string[] _computerTurn = new string[PartyTable.MaxSeats];
    private readonly string[] _wins = new string[PartyTable.MaxSeats];
    private int _shownTurn = -2;
    private bool _shownWon;
    private int _shownSeats;

    protected override void OnSceneStart()
    {
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            string name = PartyLineup.HeroName(seat);
            _personTurn[seat] = $"{name}'s turn: tap the dice!";
            _computerTurn[seat] = $"{name} (computer) throws";
            _wins[seat] = $"{name} wins!";
        }
    }

    protected override void OnTick()
    {
        int seats = Match.Lineup.Seats;
        int turn = Match.Phase == PartyPhase.SettingUp ? -1 : Match.Turn;
        bool won = Match.Phase == PartyPhase.Won;
        bool awaiting = Match.Phase == PartyPhase.AwaitingPerson && Match.DiceButton.Interactable;
        if (awaiting != Arrow.ActiveSelf) Arrow.SetActive(awaiting);
        if (turn == _shownTurn && seats == _shownSeats && won == _shownWon) return;
        _shownTurn = turn;
        _shownSeats = seats;
        _shownWon = won;
        for (int seat = 0; seat < Slots.Length; seat++)
        {
            bool seated = seat < seats;
            Slots[seat].Owner.SetActive(seated);
            if (!seated) continue;
            Slots[seat].AnchoredPosition = new Vector2((seat - (seats - 1) / 2f) * Spacing, Slots[seat].AnchoredPosition.Y);
            bool current = seat == turn;
            Glows[seat].Enabled = current;
            Tags[seat].Alpha = current ? 1f : 0f;
            TagTexts[seat].Text = won ? "Winner!" : Match.Lineup.IsComputer(seat) ? "Throwing…" : "Your turn!";
            PlayerTexts[seat].Text = Match.Lineup.IsComputer(seat) ? "Computer" : "Person";
            float scale = current ? TurnScale : 1f;
            Slots[seat].Owner.LocalScale = new Vector3(scale, scale, 1f);
        }
        TurnLine.Text = turn < 0 ? "" : won ? _wins[turn] : Match.Lineup.IsComputer(turn) ? _computerTurn[turn] : _personTurn[turn];
    }
}
