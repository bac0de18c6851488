using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game.Modes;

/// <summary>
/// A way to play a match: the scene it is played in, how its players sit (<see cref="MatchTable"/>), who throws for
/// each seat (red first, then blue; a party's seats in turn), where its wins are counted and its results kept, and
/// the words its result panel uses. Every entry fills every part, so a
/// new mode cannot leave one out; the loaded scene's name says which mode runs.
/// </summary>
public sealed class MatchMode
{
    /// <summary>The scene of <see cref="Computer"/>, a constant so that tests can name it in their tables.</summary>
    public const string ComputerScene = "Computer";

    /// <summary>The scene of <see cref="MultiPlayer"/>.</summary>
    public const string MultiPlayerScene = "MultiPlayer";

    /// <summary>The scene of <see cref="Party"/>.</summary>
    public const string PartyScene = "Party";

    /// <summary>
    /// The scene of online play: its rooms, and the match its table keeps with a game server. It is no entry of
    /// <see cref="All"/>: the server, not this program, holds the match, its dice and its turns.
    /// </summary>
    public const string OnlineScene = "Online";

    /// <summary>A person with a hero on the red side against the computer with Drex on the blue one.</summary>
    public static readonly MatchMode Computer = new()
    {
        SceneName = ComputerScene,
        CommandName = "computer",
        Table = MatchTable.TwoSides,
        Seats = [SeatPlayer.Person, SeatPlayer.Computer],
        TallyKeys = ["score", "score1"],
        History = new HistoryKeys(ComputerScene),
        RecordLabel = "Your record against Drex: ",
        HistoryHeading = "Last 20 matches against the computer",
        LogsResultTallies = true,
    };

    /// <summary>Two people at one screen, the second playing Drex on the blue side.</summary>
    public static readonly MatchMode MultiPlayer = new()
    {
        SceneName = MultiPlayerScene,
        CommandName = "multiplayer",
        Table = MatchTable.TwoSides,
        Seats = [SeatPlayer.Person, SeatPlayer.Person],
        TallyKeys = ["multi", "multi1"],
        History = new HistoryKeys(MultiPlayerScene),
        RecordLabel = "Heroes against Drex: ",
        HistoryHeading = "Last 20 two-player matches",
        LogsResultTallies = false,
    };

    /// <summary>
    /// Two to four seats around one board, Gorvo, Velko, Drex and Tumo in turn, each a person or the computer as the
    /// set-up panel last chose; these seats are the choice before any. Its tallies count each hero's wins.
    /// </summary>
    public static readonly MatchMode Party = new()
    {
        SceneName = PartyScene,
        CommandName = "party",
        Table = MatchTable.Party,
        Seats = [SeatPlayer.Person, SeatPlayer.Person, SeatPlayer.Computer, SeatPlayer.Computer],
        TallyKeys = SettingsKeys.PartyWins,
        History = new HistoryKeys(PartyScene),
        RecordLabel = "Party wins: ",
        HistoryHeading = "Last 20 party matches",
        LogsResultTallies = false,
    };

    /// <summary>Every mode, in the order of the build list and of the mode screen.</summary>
    public static IReadOnlyList<MatchMode> All => Entries;

    /// <summary>The modes of a red and a blue side, played by the match controller of two sides.</summary>
    public static IReadOnlyList<MatchMode> TwoSided { get; } = [Computer, MultiPlayer];

    private static readonly MatchMode[] Entries = [Computer, MultiPlayer, Party];

    private MatchMode()
    {
    }

    public required string SceneName { get; init; }

    /// <summary>The value of the simulation's <c>--mode</c> option.</summary>
    public required string CommandName { get; init; }

    /// <summary>How the players sit: two sides, or a party.</summary>
    public required MatchTable Table { get; init; }

    /// <summary>Who throws for each seat: by <see cref="Sides"/> index for two sides, by seat for a party (its first choice).</summary>
    public required IReadOnlyList<SeatPlayer> Seats { get; init; }

    /// <summary>The stored settings that count the wins: each seat's by <see cref="Sides"/> index for two sides, each hero's for a party.</summary>
    public required IReadOnlyList<string> TallyKeys { get; init; }

    /// <summary>Where the records file keeps this mode's last results.</summary>
    public required HistoryKeys History { get; init; }

    /// <summary>The start of the result panel's record line, before the wins and losses.</summary>
    public required string RecordLabel { get; init; }

    /// <summary>The title over the result panel's last results.</summary>
    public required string HistoryHeading { get; init; }

    /// <summary>Whether the result panel also writes the two tallies to the log, the blue seat's first.</summary>
    public required bool LogsResultTallies { get; init; }

    /// <summary>The name of this mode's card on the mode screen.</summary>
    public string ButtonName => field ??= SceneName + "Button";

    /// <summary>The mode played in the scene of that name, or null for a scene that is no match.</summary>
    public static MatchMode? TryFind(string sceneName)
    {
        // Over the array itself: the lookup runs every frame, and an array makes no enumerator.
        foreach (var mode in Entries)
        {
            if (string.Equals(mode.SceneName, sceneName, StringComparison.Ordinal)) return mode;
        }
        return null;
    }

    /// <summary>The mode of the loaded scene, or null when that scene is no match.</summary>
    public static MatchMode? Of(SceneDirector scenes) => TryFind(scenes.LoadedSceneName);

    public override string ToString() => SceneName;
}
