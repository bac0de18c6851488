using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// What a match adds to the chances bar to know its odds: the keeper of the match's statistics, the
/// statistics panel and its buttons on the pause window and the result panel, and the history on the result
/// panel. Built after the match controller, so the statistics tick after it.
/// </summary>
public static class OddsParts
{
    /// <summary>Builds the odds parts; returns the keeper of the match's statistics.</summary>
    public static MatchStatistics Build(Engine engine, ChancesBar chances, Paused paused, SceneObject resultWindow)
    {
        var statistics = engine.CreateObject("MatchStatistics").Add(new MatchStatistics());
        var panel = StatisticsCard.Build(engine, statistics);
        OddsChoices.Build(paused, panel, chances);
        ResultHistory.Build(resultWindow, panel);
        return statistics;
    }
}
