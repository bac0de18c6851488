using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.OnlineParts;

/// <summary>The online board as built, waiting for the screen that feeds it the confirmed moves.</summary>
public sealed class OnlineBoardParts
{
    public required PartyMatch Match { get; init; }
    public required Button ThrowButton { get; init; }
    public required Button CheckDiceButton { get; init; }
    public required Button LeaveButton { get; init; }
    public required Button ResultCheckDiceButton { get; init; }
    public required Button ResultLeaveButton { get; init; }
    public required TextLabel[] PlayerTexts { get; init; }
    public required TextLabel[] TagTexts { get; init; }
    public required TextLabel TurnLine { get; init; }
    public required SceneObject ResultPanel { get; init; }
    public required TextLabel Headline { get; init; }

    /// <summary>Why the match ended, as the room panel said it.</summary>
    public required TextLabel Result { get; init; }

    public required TextLabel[] Standings { get; init; }
}
