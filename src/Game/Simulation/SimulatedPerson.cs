using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Plays every person's part through the real widgets, as a player would: on the home screen it continues a match left half-way, and otherwise on the home and mode screens it picks
/// the plan's mode, in a match it chooses and confirms the hero, closes the help panel, presses the dice button
/// whenever it is unlocked and otherwise waits; it closes advertisement cards once they can be closed, answers
/// an open exit dialog No, closes the statistics panel and resumes a paused match.
/// It taps through the same hit test as the mouse, so a locked dice button cannot be pressed.
/// </summary>
public sealed class SimulatedPerson(PersonPlan plan) : IFrameService
{
    private object? _intended;
    private double _seenAt;
    private double _clock;

    /// <summary>What the person does; a new plan takes effect at the next frame.</summary>
    public PersonPlan Plan { get; set; } = plan;

    public void OnFrame(Engine engine, double rawSeconds)
    {
        _clock += rawSeconds;
        var card = AdNetworks.Of(engine)?.Card;
        if (card is { Visible: true })
        {
            if (card.CloseAvailable && Ready(card))
            {
                card.PressClose();
                _intended = null;
            }
            return;
        }
        if (engine.Suspended) return;

        var target = Choose(engine);
        if (target == null) _intended = null;
        if (target == null || !Ready(target)) return;
        engine.Widgets.Tap(target);
        _intended = null;
    }

    /// <summary>True once the same thing has been in sight for the reaction time.</summary>
    private bool Ready(object target)
    {
        if (!ReferenceEquals(target, _intended))
        {
            _intended = target;
            _seenAt = _clock;
        }
        return _clock - _seenAt >= Plan.ReactionSeconds;
    }

    private SceneObject? Choose(Engine engine)
    {
        string scene = engine.Scenes.LoadedSceneName;
        switch (scene)
        {
            case GameScenes.Home:
                var home = GameManager.gameManager;
                if (home?.exitPanel != null && home.exitPanel.ActiveInHierarchy) return Find(home.exitPanel, "NoButton");
                // A match left half-way is played on, as a player coming back to it would.
                return FindButton(engine, GameManager.ContinueButtonName) ?? FindButton(engine, "PlayButton");
            case GameScenes.Mode:
                return FindButton(engine, Plan.Mode.ButtonName);
            default:
                if (MatchMode.TryFind(scene) is not { } mode) return null;
                // The statistics panel stands over everything else, also over a match resumed beneath it.
                if (StatisticsCloseShown(engine) is { } close) return close;
                // Only the pause window stops the match's time; it stands over the board until resumed.
                if (engine.Time.TimeScale == 0f) return FindButton(engine, "ResumeButton");
                return mode.Table switch
                {
                    MatchTable.TwoSides => ChooseInMatch(engine),
                    MatchTable.Party => ChooseAtParty(),
                    _ => throw new InvalidOperationException($"the simulated person cannot sit at a {mode.Table} table"),
                };
        }
    }

    /// <summary>The statistics panel's close button: the panel opens over the pause window and the result panel, and stays up over a match resumed beneath it.</summary>
    private const string StatisticsClose = "CloseStatistics";

    /// <summary>The match whose statistics close button <see cref="_statisticsClose"/> is: it is looked for once a match, not every frame.</summary>
    private DiceRoll? _statisticsOf;
    private SceneObject? _statisticsClose;

    private SceneObject? StatisticsCloseShown(Engine engine)
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return null;
        if (!ReferenceEquals(_statisticsOf, dice))
        {
            _statisticsOf = dice;
            _statisticsClose = FindAnywhere(engine, StatisticsClose);
        }
        return _statisticsClose is { ActiveInHierarchy: true } ? _statisticsClose : null;
    }

    private static SceneObject? FindAnywhere(Engine engine, string name)
    {
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].Name == name ? roots[i] : roots[i].Find(name);
            if (found != null) return found;
        }
        return null;
    }

    private SceneObject? ChooseInMatch(Engine engine)
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return null;
        if (dice.CharacterSelection.ActiveInHierarchy)
        {
            var heroes = CharacterSelections.character;
            if (heroes != null && heroes.selectionIndex != Plan.Hero) return Find(dice.CharacterSelection, HeroButtonName(Plan.Hero));
            return Find(dice.CharacterSelection, "ConfirmButton");
        }
        if (dice.helpPanel.ActiveInHierarchy) return Find(dice.helpPanel, "OkButton");
        if (dice.winPanel.ActiveInHierarchy)
        {
            return Plan.AfterMatch switch
            {
                AfterMatch.Home => Find(dice.winPanel, "HomeButton"),
                AfterMatch.Retry => Find(dice.winPanel, "RetryButton"),
                _ => null,
            };
        }
        if (dice.gameStartPanel.ActiveInHierarchy || dice.imgTransparent.Enabled) return null;
        return dice.diceButton.ActiveInHierarchy ? dice.diceButton : null;
    }

    /// <summary>
    /// At a party: on the set-up panel, the plan's seats, one button at a time, then "Play"; the dice whenever a
    /// person may throw; the result panel's way on.
    /// </summary>
    private SceneObject? ChooseAtParty()
    {
        var party = PartyMatch.Current;
        if (party == null) return null;
        if (party.SetUpPanel.ActiveInHierarchy) return ChooseSeats(party.SetUpPanel);
        if (party.ResultPanel.ActiveInHierarchy)
        {
            return Plan.AfterMatch switch
            {
                AfterMatch.Home => Find(party.ResultPanel, "HomeButton"),
                AfterMatch.Retry => Find(party.ResultPanel, "RetryButton"),
                _ => null,
            };
        }
        if (party.Phase != PartyPhase.AwaitingPerson || !party.DiceButton.Interactable) return null;
        return party.DiceButton.Owner.ActiveInHierarchy ? party.DiceButton.Owner : null;
    }

    private SceneObject? ChooseSeats(SceneObject panel)
    {
        if (panel.Get<PartySetUp>() is not { } setUp) return null;
        var seats = Plan.PartySeats;
        if (setUp.Lineup.Seats != seats.Count) return Find(panel, PartySetUp.SeatCountButtonName(seats.Count));
        for (int seat = 0; seat < seats.Count; seat++)
        {
            if (setUp.Lineup.Player(seat) != seats[seat]) return Find(panel, PartySetUp.PlayerButtonName(seat));
        }
        return Find(panel, PartySetUp.StartButtonName);
    }

    /// <summary>The hero panel's arrows: the left one shows Gorvo, the right one Velko.</summary>
    private static string HeroButtonName(int hero) => hero == 1 ? "NextHero" : "PreviousHero";

    private static SceneObject? FindButton(Engine engine, string name) =>
        FindAnywhere(engine, name) is { ActiveInHierarchy: true } found ? found : null;

    private static SceneObject? Find(SceneObject under, string name)
    {
        var found = under.Find(name);
        return found != null && found.ActiveInHierarchy ? found : null;
    }
}
