using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// On the result panel: the blue side's win hides both heroes' win texts, and then "Drex Wins!" takes their place.
/// </summary>
public sealed class DrexHeadline : Behaviour
{
    public required SceneObject Headline { get; init; }
    public required SceneObject GorvoWinText { get; init; }
    public required SceneObject VelkoWinText { get; init; }

    protected override void OnSceneStart() => Follow();

    protected override void OnTick() => Follow();

    private void Follow() => Headline.SetActive(!GorvoWinText.ActiveSelf && !VelkoWinText.ActiveSelf);
}
