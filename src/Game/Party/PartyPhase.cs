namespace SnakesAndLadders.Game.Party;

/// <summary>Where a party stands between the set-up panel and the result.</summary>
public enum PartyPhase
{
    /// <summary>The set-up panel is up: the seats are being chosen.</summary>
    SettingUp,

    /// <summary>A person's turn: the dice button is open for them.</summary>
    AwaitingPerson,

    /// <summary>The computer's turn: it throws once its wait is over.</summary>
    ComputerWaiting,

    Rolling,

    /// <summary>An entering seat's token appears on the start, half a second after the 1.</summary>
    Appearing,

    /// <summary>A token steps from square to square.</summary>
    Walking,

    /// <summary>A token rides a snake or ladder.</summary>
    Riding,

    /// <summary>A seat has reached square 100; the result panel follows.</summary>
    Won,
}
