namespace SnakesAndLadders.Game.Odds;

/// <summary>The chi-square test of a set of throws: how many, the statistic, its p-value and the verdict.</summary>
public readonly record struct DiceJudgement(int Throws, double Statistic, double PValue, DiceVerdict Verdict)
{
    /// <summary>The verdict as the statistics panel says it.</summary>
    public string Words => Verdict switch
    {
        DiceVerdict.LookFair => "These dice look fair",
        DiceVerdict.LookLoaded => "These dice look loaded",
        _ => "Too few throws to tell yet",
    };
}
