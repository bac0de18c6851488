using SnakesAndLadders.Game.Sound.Clips;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound;

/// <summary>Every sound of the game, each synthesized the first time it is asked for and kept from then on.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundClip> throwClip = new(DiceRattle.Create);
    private static readonly Lazy<SoundClip> throwShown = new(RollChime.Create);
    private static readonly Lazy<SoundClip> snake = new(SnakeSlide.Create);
    private static readonly Lazy<SoundClip> ladder = new(LadderClimb.Create);
    private static readonly Lazy<SoundClip> win = new(WinFanfare.Create);
    private static readonly Lazy<SoundClip> step = new(StepTock.Create);
    private static readonly Lazy<SoundClip> click = new(ButtonClick.Create);
    private static readonly Lazy<SoundClip> music = new(BackgroundMusic.Create);
    private static readonly Lazy<IReadOnlyList<SoundClip>> all = new(() => [Throw, ThrowShown, Snake, Ladder, Win, Step]);
    private static readonly Lazy<IReadOnlyList<SoundClip>> every = new(() => [.. All, Click, Music]);

    /// <summary>Dice shaken and tumbling.</summary>
    public static SoundClip Throw => throwClip.Value;

    /// <summary>The dice result appearing.</summary>
    public static SoundClip ThrowShown => throwShown.Value;

    /// <summary>A token sliding down a snake.</summary>
    public static SoundClip Snake => snake.Value;

    /// <summary>A token climbing a ladder.</summary>
    public static SoundClip Ladder => ladder.Value;

    /// <summary>A player winning the match.</summary>
    public static SoundClip Win => win.Value;

    /// <summary>A token passing over one square.</summary>
    public static SoundClip Step => step.Value;

    /// <summary>A menu button press.</summary>
    public static SoundClip Click => click.Value;

    /// <summary>The background tune, made to loop seamlessly at a modest level beneath the effects.</summary>
    public static SoundClip Music => music.Value;

    /// <summary>The match sounds in the order the match indexes them: throw, throw shown, snake, ladder, win, step.</summary>
    public static IReadOnlyList<SoundClip> All => all.Value;

    /// <summary>Every clip of the game, for an audio device to prepare all at once.</summary>
    public static IReadOnlyList<SoundClip> Every => every.Value;
}
