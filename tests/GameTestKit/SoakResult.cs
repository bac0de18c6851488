namespace SnakesAndLadders.GameTestKit;

/// <summary>What a random soak saw; a sound game has no exceptions, no stuck matches and no broken invariants (a stored file that lost a value is one).</summary>
public sealed record SoakResult(
    long Events,
    long Frames,
    int Rounds,
    int Sessions,
    int MatchesFinished,
    int Exceptions,
    int StuckMatches,
    int BrokenInvariants,
    int SettingsSaves,
    int Warnings,
    IReadOnlyDictionary<string, long> FramesByScene,
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> WarningTexts,
    int StoredFilesChecked)
{
    public bool Clean => Exceptions == 0 && StuckMatches == 0 && BrokenInvariants == 0;
}
