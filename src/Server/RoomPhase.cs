namespace SnakesAndLadders.Server;

/// <summary>What a room waits for.</summary>
internal enum RoomPhase
{
    /// <summary>Friends to fill the seats kept for them.</summary>
    Waiting,

    /// <summary>Every program's commitment to the next throw; the thrower's comes when its person throws.</summary>
    Committing,

    /// <summary>Every program's reveal of the value it committed to.</summary>
    Revealing,

    /// <summary>The thrower's program to play the move the face gives.</summary>
    Moving,

    Over,
}
