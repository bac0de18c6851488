/*
 * Drives real screens and matches with key presses alone and checks which button holds the focus
 * after each press. The tests open a scene through ScreensRun or MatchGame, then wrap its engine
 * and input in the nested Keys helper, which presses a key, runs one frame and reads the focused
 * widget's name. Keys.Round collects the whole Tab cycle, so an expected list begins and ends with
 * the same button. A completed round leaves the focus where it began, and the tests rely on that
 * when they press Enter straight afterwards.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>
/// Every screen without the mouse: the focus starts on the screen's main action, Tab goes round the buttons that
/// can be pressed now in scene order (locked, hidden and covered ones are skipped) and Enter presses the focused one.
/// </summary>
[Collection("Game")]
public sealed class FocusOrderTests
{
    [Fact]
    public void Home_starts_on_play_and_the_exit_dialog_on_no()
    {
        var run = ScreensRun.Create().Open("Home");
        var keys = new Keys(run.Engine, run.Input);
        Assert.Equal(["PlayButton", "SoundButton", "ExitButton", "PlayButton"], keys.Round());

        // Back opens the dialog, and the focus moves into it: the buttons behind it drop out of
        // the round until it closes.
        run.PressBack();
        Assert.Equal(["NoButton", "YesButton", "NoButton"], keys.Round());
        keys.Press(Key.Enter);
        Assert.False(run.Find("ExitPanel").ActiveSelf);
        Assert.False(run.Engine.Scenes.QuitRequested);
        // Closing the dialog has to hand the focus back to the screen's main action, not leave it
        // on a hidden button.
        Assert.Equal("PlayButton", keys.Focused);
    }

    [Fact]
    public void Yes_is_one_key_away_in_the_exit_dialog()
    {
        var run = ScreensRun.Create().Open("Home");
        var keys = new Keys(run.Engine, run.Input);

        run.PressBack();
        // The focus starts on NoButton, so a single Left is enough to reach YesButton without
        // going through Tab.
        keys.Press(Key.Left);
        Assert.Equal("YesButton", keys.Focused);
        keys.Press(Key.Enter);
        Assert.True(run.Engine.Scenes.QuitRequested);
    }

    [Fact]
    public void The_mode_screen_starts_on_the_computer_match()
    {
        var run = ScreensRun.Create().Open("Mode");
        var keys = new Keys(run.Engine, run.Input);
        Assert.Equal(["ComputerButton", "MultiPlayerButton", "PartyButton", "OnlineButton", "BackButton", "ComputerButton"], keys.Round());
        keys.Press(Key.Enter);
        // Enter only asks for the scene; the load takes effect in the following frame, hence the
        // extra step before the name is read.
        run.Engine.Step();
        Assert.Equal(MatchMode.ComputerScene, run.Engine.Scenes.LoadedSceneName);
    }

    [Fact]
    public void A_match_goes_from_the_hero_screen_to_the_help_to_the_dice_with_enter_alone()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene, play: false);
        var keys = new Keys(game.Engine, game.Input);
        Assert.Equal(["ConfirmButton", "PreviousHero", "NextHero", "ConfirmButton"], keys.Round());
        // The round ended on ConfirmButton. Only the place reached after three Right presses is
        // checked, not the stops on the way.
        keys.Press(Key.Right);
        keys.Press(Key.Right);
        keys.Press(Key.Right);
        Assert.Equal("NextHero", keys.Focused);
        keys.Press(Key.Enter);
        Assert.Equal(1, game.Heroes.selectionIndex);

        keys.Press(Key.Down);
        Assert.Equal("ConfirmButton", keys.Focused);
        keys.Press(Key.Enter);
        // Confirming leaves no ring drawn, so Focused is empty until the help panel opens; the
        // wait below bridges that gap.
        Assert.Equal("", keys.Focused);
        game.Until(() => game.Dice.helpPanel.ActiveSelf, "the help should open");
        // The help's arrows say where they lead once its pages have settled on the first one.
        for (int i = 0; i < 60; i++) game.Engine.Step();
        Assert.Equal(["OkButton", "NextPage", "OkButton"], keys.Round());

        // The round came back to OkButton, so this Enter closes the help and the focus passes to
        // the dice.
        keys.Press(Key.Enter);
        Assert.False(game.Dice.helpPanel.ActiveSelf);
        Assert.Equal(["diceButton", "PauseButton", "diceButton"], keys.Round());
        // Must come before Enter, because the frame that takes the key press also starts the roll.
        game.Engine.Random.Hold(3);
        keys.Press(Key.Enter);
        Assert.True(game.Dice.isStop);
        Assert.Equal("", keys.Focused);
        // While the dice roll, the pause button is the only one that can be pressed.
        keys.Press(Key.Tab);
        Assert.Equal("PauseButton", keys.Focused);
        // With one button left to press, a further Tab comes round to the same button instead of
        // clearing the focus.
        keys.Press(Key.Tab);
        Assert.Equal("PauseButton", keys.Focused);
    }

    [Fact]
    public void The_pause_window_starts_on_resume_and_reaches_the_speeds()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        var keys = new Keys(game.Engine, game.Input);
        // Pausing sets the time scale to zero, yet the keys must go on working, since engine
        // frames still run while scaled time stands still.
        keys.Press(Key.Escape);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.Equal(["ResumeButton", "RetryButton", "HomeButton", "NormalSpeed", "FastSpeed", "FastestSpeed", "StatisticsButton", "ChancesToggle", "ResumeButton"], keys.Round());
        // Resume holds the focus again after the full round, so Enter restarts time and returns
        // the focus to the dice button.
        keys.Press(Key.Enter);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal("diceButton", keys.Focused);
    }

    [Fact]
    public void The_result_panel_starts_on_retry()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        // Red stands on 98 and is next to move, so a throw of 2 lands exactly on 100 and ends the
        // match.
        game.Place(Side.Red, 98, next: Side.Red);
        game.Throw(2);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the result panel should show");
        var keys = new Keys(game.Engine, game.Input);
        Assert.Equal(["RetryButton", "StatisticsButton", "HomeButton", "RetryButton"], keys.Round());
    }

    /// <summary>Keys pressed one frame at a time, and where the ring is drawn after each ("" when it is not drawn).</summary>
    [Fact]
    public void The_set_up_panel_is_reached_by_the_keys_alone_and_remembers_the_last_choice()
    {
        var run = ScreensRun.Create().Open(MatchMode.PartyScene);
        var keys = new Keys(run.Engine, run.Input);
        Assert.Equal([PartySetUp.StartButtonName, "BackButton", "Seats2Button", "Seats3Button", "Seats4Button", "Seat1Player", "Seat2Player",
            "Seat3Player", "Seat4Player", PartySetUp.StartButtonName], keys.Round());
        while (keys.Focused != "Seats3Button") keys.Press(Key.Tab);
        // Choosing three seats shortens the line-up, which is why three players are expected below
        // although the first round listed four seats.
        keys.Press(Key.Enter);
        while (keys.Focused != "Seat1Player") keys.Press(Key.Tab);
        // This is the only press on a seat's own button; the other seats keep the players they
        // were given.
        keys.Press(Key.Enter);
        while (keys.Focused != PartySetUp.StartButtonName) keys.Press(Key.Tab);
        keys.Press(Key.Enter);

        var party = PartyMatch.Current!;
        Assert.Equal([SeatPlayer.Computer, SeatPlayer.Person, SeatPlayer.Computer], party.Lineup.Players());
        Assert.NotEqual(PartyPhase.SettingUp, party.Phase);
        Assert.Equal(3, run.Engine.Settings.GetInt(SettingsKeys.PartySeats));

        // Only a copy of the stored settings is handed to the second run, so an equal line-up
        // there proves that the choice was read back from them.
        var again = ScreensRun.Create(new Dictionary<string, int>(run.Engine.Settings.Values)).Open(MatchMode.PartyScene);
        Assert.Equal([SeatPlayer.Computer, SeatPlayer.Person, SeatPlayer.Computer], again.Behaviour<PartySetUp>().Lineup.Players());
    }

    private sealed class Keys(Engine engine, ScriptedInput input)
    {
        /// <summary>
        /// The ring can be hidden while the screen has no focus to show; the empty string then
        /// stands for that state, and Focused is read only while Showing is true.
        /// </summary>
        public string Focused => engine.Widgets.Focus.Showing ? engine.Widgets.Focus.Focused!.Owner.Name : "";

        public void Press(Key key)
        {
            // The key is queued first because the frame that follows is what consumes it; without
            // the step the focus would not have moved yet.
            input.PressKey(key);
            engine.Step();
        }

        /// <summary>Where the focus starts, then where each Tab takes it, until it is back where it started.</summary>
        public List<string> Round(int most = 12)
        {
            var seen = new List<string> { Focused };
            // Counting starts at 1 because the starting button is already in the list, so the
            // result holds at most 12 names by default. The longest round here, on the party
            // screen, needs 10.
            for (int i = 1; i < most; i++)
            {
                Press(Key.Tab);
                seen.Add(Focused);
                // The repeated first name is added before the loop stops. On the home screen three
                // Tabs give four entries: Play, Sound, Exit, Play. A focus that never returns ends
                // at the limit instead, and the list then fails the comparison.
                if (Focused == seen[0]) break;
            }
            return seen;
        }
    }
}
