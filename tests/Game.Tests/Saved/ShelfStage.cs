using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.TestKit;

namespace SnakesAndLadders.Game.Tests.Saved;

/// <summary>
/// The whole game from its home screen, with a shelf for the match left half-way, played by a simulated person
/// who continues a waiting match and otherwise starts one of the given mode (or by nobody): one run of the program.
/// </summary>
internal sealed class ShelfStage : Stage
{
    public ShelfStage(MatchShelf? shelf, MatchMode mode, ulong seed, MemorySettingsStore settings, ISettingsStore records, bool play = true, int hero = 0,
        IReadOnlyList<SeatPlayer>? partySeats = null)
        : base(new StageOptions
        {
            Settings = settings,
            Records = records,
            Calendar = new FixedCalendar(MatchStage.Day),
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = seed,
            MaxFrames = MatchStage.MatchFrames,
            Make = options => GameSession.Create(options, new GameConfig { NoAds = true, Shelf = shelf }),
        })
    {
        if (play) Engine.AddService(new SimulatedPerson(new PersonPlan { Mode = mode, Hero = hero, ReactionSeconds = 0, PartySeats = partySeats ?? MatchMode.Party.Seats }));
        Load(GameScenes.Home);
    }

    /// <summary>The throws of the match as they settle: the face and both squares once the move is over.</summary>
    public List<(int Throw, int Face, int Red, int Blue)> Trace { get; } = [];

    public bool Won => DiceRoll.diceRoll is { } dice && dice.winPanel.ActiveSelf;

    public MatchStatistics Statistics => Find("MatchStatistics").Require<MatchStatistics>();

    /// <summary>The throws of the party as they count.</summary>
    public List<PartyThrow> PartyTrace { get; } = [];

    /// <summary>The party being played, once its scene runs.</summary>
    public PartyMatch? Party => MatchMode.Of(Engine.Scenes) == MatchMode.Party ? PartyMatch.Current : null;

    /// <summary>Plays the party until a seat has won, or until <paramref name="stop"/> holds after a frame.</summary>
    public void PlayParty(Func<bool>? stop = null)
    {
        int seen = -1;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            Step();
            if (Party is not { } party) continue;
            if (seen < 0) seen = party.Table.Throws;
            if (party.Table.Throws != seen)
            {
                seen = party.Table.Throws;
                PartyTrace.Add(party.LastThrow!.Value);
            }
            if (party.Phase == PartyPhase.Won) return;
            if (stop?.Invoke() == true) return;
        }
        Assert.Fail("the party should end within its frames");
    }

    /// <summary>Plays until the match is won, or until <paramref name="stop"/> holds after a frame.</summary>
    public void Play(Func<bool>? stop = null)
    {
        int seen = -1;
        bool open = false;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            Step();
            if (DiceRoll.diceRoll is not { } dice || MatchMode.Of(Engine.Scenes) == null) continue;
            if (seen < 0) seen = dice.playerTurnCount;
            if (dice.playerTurnCount != seen)
            {
                seen = dice.playerTurnCount;
                open = true;
            }
            if (open && MatchSettling.IsSettled(dice))
            {
                Trace.Add((dice.playerTurnCount, dice.RandomDiceNumber, dice.p, dice.q));
                open = false;
            }
            if (Won && !open) return;
            if (stop?.Invoke() == true) return;
        }
        Assert.Fail("the match should end within its frames");
    }
}
