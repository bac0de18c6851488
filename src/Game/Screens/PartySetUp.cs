using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// The party's set-up panel: how many seats (two to four) and, for each, whether a person or the computer throws.
/// It opens on the last choice; "Play" keeps the choice and seats the party, the back arrow returns to the mode
/// screen. Every choice is a button, so a tap, the keyboard's focus keys and a gamepad all reach it.
/// </summary>
public sealed class PartySetUp : Behaviour
{
    public const string StartButtonName = "StartPartyButton";

    public required PartyMatch Match { get; init; }

    /// <summary>The buttons for two, three and four seats.</summary>
    public required Image[] SeatCountFaces { get; init; }

    /// <summary>Each seat's row, dimmed while the seat is empty.</summary>
    public required AlphaGroup[] Rows { get; init; }

    /// <summary>Each seat's person-or-computer switch, with its caption.</summary>
    public required Button[] PlayerButtons { get; init; }
    public required TextLabel[] PlayerCaptions { get; init; }

    public required Sprite ChosenFace { get; init; }
    public required Sprite PlainFace { get; init; }
    public required Sprite PersonFace { get; init; }
    public required Sprite ComputerFace { get; init; }

    /// <summary>The choice on the panel now.</summary>
    public PartyLineup Lineup { get; private set; } = PartyLineup.First;

    /// <summary>A seat's switch is named "Seat1Player" to "Seat4Player".</summary>
    public static string PlayerButtonName(int seat) => $"Seat{seat + 1}Player";

    /// <summary>The seat counts' buttons are named "Seats2Button" to "Seats4Button".</summary>
    public static string SeatCountButtonName(int seats) => $"Seats{seats}Button";

    protected override void OnSceneStart()
    {
        Lineup = PartyLineup.Load(Settings, Log);
        Show();
    }

    protected override void OnTick()
    {
        if (Engine.Input.BackWentDown) Back();
    }

    public void ChooseSeats(int seats)
    {
        Lineup.SetSeats(seats);
        Show();
    }

    public void Toggle(int seat)
    {
        if (seat >= Lineup.Seats) return;
        Lineup.Toggle(seat);
        Show();
    }

    /// <summary>"Play": the choice is kept for next time and the party starts.</summary>
    public void StartParty()
    {
        Lineup.Save(Settings);
        Match.Begin(Lineup);
    }

    public void Back() => Scenes.Load("Mode");

    private void Show()
    {
        for (int i = 0; i < SeatCountFaces.Length; i++) SeatCountFaces[i].Sprite = i + PartyTable.MinSeats == Lineup.Seats ? ChosenFace : PlainFace;
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            bool seated = seat < Lineup.Seats;
            Rows[seat].Alpha = seated ? 1f : 0.35f;
            PlayerButtons[seat].Interactable = seated;
            bool computer = Lineup.Player(seat) == SeatPlayer.Computer;
            PlayerCaptions[seat].Text = computer ? "Computer" : "Person";
            if (PlayerButtons[seat].Image is { } face) face.Sprite = computer ? ComputerFace : PersonFace;
        }
    }
}
