namespace SnakesAndLadders.Game.Art;

/// <summary>How a snake's head on the board looks at a moment: resting, tasting the air, or biting.</summary>
public enum SnakeHeadPose
{
    /// <summary>Mouth shut, tongue in.</summary>
    Resting,

    /// <summary>Mouth shut, forked tongue out.</summary>
    Tasting,

    /// <summary>Jaws wide with fangs, tongue out: a token has landed on the head.</summary>
    Biting,
}
