using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>The party's result panel as built, waiting to be joined to the party's controller.</summary>
public sealed class PartyResultParts
{
    public required SceneObject Panel { get; init; }
    public required TextLabel Title { get; init; }
    public required TextLabel[] Standings { get; init; }
    public required HistoryBoard History { get; init; }
    public required TextLabel[] StatisticsLines { get; init; }
}
