namespace SnakesAndLadders.Game.Party;

/// <summary>What a throw did for the seat that threw it.</summary>
public enum ThrowResult
{
    /// <summary>Off the board and not a 1: the seat still waits to enter.</summary>
    StillWaiting,

    /// <summary>A 1 off the board: the seat enters on square 1.</summary>
    Entered,

    /// <summary>On the board: the seat moves on by the face, and maybe on by a snake or ladder.</summary>
    Moved,

    /// <summary>The throw would pass square 100: the seat stays, since the finish takes an exact throw.</summary>
    Overshot,
}
