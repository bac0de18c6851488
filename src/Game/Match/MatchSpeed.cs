using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// The pace of play: Normal, Fast or Fastest, chosen on the pause window or in turn with F, and kept under
/// "Speed". Holding Shift while a token walks or rides plays at Fastest. A faster pace plays more of the game's
/// ordinary steps in each frame, so walks, rides, rolls and the computer's waits all go faster and the match
/// itself stays exactly the same. The hero screen, the help and the pause window go at normal pace.
/// </summary>
public sealed class MatchSpeed : Behaviour
{
    public const int Normal = 1;
    public const int Fast = 2;
    public const int Fastest = 4;

    /// <summary>Shows the chosen speed during play ("" at Normal); set by the scene.</summary>
    public TextLabel? Badge { get; init; }

    /// <summary>Whether the dice are in play, so the chosen pace applies; by default no panel of the two sides' match is up.</summary>
    public Func<bool> Underway { get; init; } = PlayUnderway;

    /// <summary>Whether a token walks or rides, so Shift plays at Fastest; by default one of the two sides' tokens.</summary>
    public Func<bool> Travelling { get; init; } = TokensTravel;

    /// <summary>The chosen speed: <see cref="Normal"/>, <see cref="Fast"/> or <see cref="Fastest"/>.</summary>
    public int Chosen { get; private set; } = Normal;

    /// <summary>A stored value that is none of the three speeds plays at Normal.</summary>
    public static int FromStored(int stored) => stored is Fast or Fastest ? stored : Normal;

    /// <summary>The speed F gives after <paramref name="speed"/>.</summary>
    public static int Next(int speed) => speed switch
    {
        Normal => Fast,
        Fast => Fastest,
        _ => Normal,
    };

    public static string Name(int speed) => speed switch
    {
        Fast => "Fast",
        Fastest => "Fastest",
        _ => "Normal",
    };

    protected override void OnSceneStart() => Show(FromStored(Settings.GetInt(SettingsKeys.Speed)));

    protected override void OnTick()
    {
        var input = Engine.Input;
        if (input.Unclaimed(Key.F))
        {
            input.Claim(Key.F);
            Choose(Next(Chosen));
        }
        bool playing = Time.TimeScale > 0f && Underway();
        Time.Pace = !playing ? Normal : input.ShiftHeld && Travelling() ? Fastest : Chosen;
    }

    /// <summary>Chooses and stores a speed; the pause window's buttons call it.</summary>
    public void Choose(int speed)
    {
        Show(FromStored(speed));
        Settings.SetInt(SettingsKeys.Speed, Chosen);
    }

    private void Show(int speed)
    {
        Chosen = speed;
        if (Badge != null) Badge.Text = speed == Normal ? "" : SpeedBadgeText(speed);
    }

    private static string SpeedBadgeText(int speed) => speed == Fastest ? "Fastest\n×4" : "Fast\n×2";

    private static bool TokensTravel() => TokenTravel.Underway;

    /// <summary>The dice are in play: no hero screen, start panel or help panel is up.</summary>
    private static bool PlayUnderway()
    {
        var dice = DiceRoll.diceRoll;
        return dice != null && !dice.CharacterSelection.ActiveSelf && !dice.gameStartPanel.ActiveSelf && !dice.helpPanel.ActiveSelf;
    }
}
