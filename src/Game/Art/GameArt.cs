using System.Collections.Concurrent;
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// Every picture of the game as a sprite, made on first use and kept: nothing here is drawn per frame. A sprite
/// knows its size at once; its picture is painted only when a host that draws first reads the pixels.
/// World sprites are at <see cref="WorldPixelsPerUnit"/> (backdrops at <see cref="BackdropPixelsPerUnit"/>);
/// UI sprites are meant for widgets at their natural size (one pixel a layout unit).
/// </summary>
public static class GameArt
{
    public const float WorldPixelsPerUnit = 200f;
    public const float BackdropPixelsPerUnit = 192f;
    public const float UiPixelsPerUnit = 100f;
    public const int ConfettiVariants = 6;

    private static readonly Lazy<Sprite> board = World(BoardArt.Draw);
    private static readonly Lazy<Sprite> matchBackdrop = Make(BackdropArt.Match, BackdropPixelsPerUnit);
    private static readonly Lazy<Sprite> homeBackdrop = Make(BackdropArt.Home, BackdropPixelsPerUnit);
    private static readonly Lazy<Sprite> splashBackdrop = Make(BackdropArt.Splash, BackdropPixelsPerUnit);
    private static readonly Lazy<Sprite> splashEmblem = Ui(EmblemArt.Splash);
    private static readonly Lazy<Sprite> titleEmblem = Ui(EmblemArt.Title);
    private static readonly Lazy<Sprite> tokenGorvo = World(() => TokenArt.Picture(Cast.Gorvo));
    private static readonly Lazy<Sprite> tokenVelko = World(() => TokenArt.Picture(Cast.Velko));
    private static readonly Lazy<Sprite> tokenDrex = World(() => TokenArt.Picture(Cast.Drex));
    private static readonly Lazy<Sprite> tokenTumo = World(() => TokenArt.Picture(Cast.Tumo));
    private static readonly Lazy<Sprite> heroGorvo = Ui(GorvoArt.Picture);
    private static readonly Lazy<Sprite> heroVelko = Ui(VelkoArt.Picture);
    private static readonly Lazy<Sprite> heroDrex = Ui(DrexArt.Picture);
    private static readonly Lazy<Sprite> heroTumo = Ui(TumoArt.Picture);
    private static readonly Lazy<Sprite>[] diceFaces = [.. Enumerable.Range(1, 6).Select(face => World(() => DiceArt.Face(face)))];
    private static readonly Lazy<Sprite> turnArrow = Ui(MarkerArt.TurnArrow);
    private static readonly Lazy<Sprite> turnGlow = Ui(MarkerArt.TurnGlow);
    private static readonly Lazy<Sprite> markerRingGorvo = World(() => MarkerArt.MarkerRing(Cast.Gorvo));
    private static readonly Lazy<Sprite> markerRingVelko = World(() => MarkerArt.MarkerRing(Cast.Velko));
    private static readonly Lazy<Sprite> markerRingDrex = World(() => MarkerArt.MarkerRing(Cast.Drex));
    private static readonly Lazy<Sprite> emblemGorvo = Ui(() => SideEmblem.Picture(Cast.Gorvo));
    private static readonly Lazy<Sprite> emblemVelko = Ui(() => SideEmblem.Picture(Cast.Velko));
    private static readonly Lazy<Sprite> emblemDrex = Ui(() => SideEmblem.Picture(Cast.Drex));
    private static readonly Lazy<Sprite> emblemTumo = Ui(() => SideEmblem.Picture(Cast.Tumo));
    private static readonly Lazy<Sprite> markerPointer = World(MarkerArt.MarkerPointer);
    private static readonly Lazy<Sprite> whitePixel = Ui(UiArt.WhitePixel);
    private static readonly Lazy<Sprite> pageDotSelected = Ui(() => UiArt.PageDot(40, selected: true));
    private static readonly Lazy<Sprite> pageDotUnselected = Ui(() => UiArt.PageDot(28, selected: false));
    private static readonly Lazy<Sprite> progressBarFrame = Stretched(() => UiArt.ProgressBarFrame(600, 40), 600, 40);
    private static readonly Lazy<Sprite> progressBarFill = Stretched(() => UiArt.ProgressBarFill(600, 40), 600, 40);
    private static readonly Lazy<Sprite>[] icons = [.. Enum.GetValues<IconArt.Glyph>().Select(glyph => Ui(() => IconArt.Picture(glyph)))];
    private static readonly Lazy<Sprite>[] confetti = [.. Enumerable.Range(0, ConfettiVariants).Select(v => World(() => EffectArt.Confetti(v)))];
    private static readonly Lazy<Sprite> star = World(EffectArt.Star);
    private static readonly Lazy<Sprite> sparkle = World(EffectArt.Sparkle);
    private static readonly Lazy<Sprite> helpEnterOnOne = Ui(() => HelpArt.EnterOnOne(Cast.Gorvo));
    private static readonly Lazy<Sprite> helpEnterOnOneVelko = Ui(() => HelpArt.EnterOnOne(Cast.Velko));
    private static readonly Lazy<Sprite> helpSnakesAndLadders = Ui(HelpArt.SnakesAndLadders);
    private static readonly Lazy<Sprite> helpExactFinish = Ui(HelpArt.ExactFinish);
    private static readonly ConcurrentDictionary<(int, int, Color, Color, int), Lazy<Sprite>> panels = new();
    private static readonly ConcurrentDictionary<(int, int, Color), Lazy<Sprite>> buttons = new();
    private static readonly ConcurrentDictionary<Color, Lazy<Sprite>> roundIcons = new();
    private static readonly ConcurrentDictionary<(int, int, int, int), Lazy<Sprite>> badgeGlows = new();
    private static readonly ConcurrentDictionary<(int, SnakeHeadPose), Lazy<Sprite>> snakeHeads = new();
    private static readonly ConcurrentDictionary<int, Lazy<Sprite>> numberChips = new();
    private static readonly ConcurrentDictionary<(int, int), Lazy<Sprite>> snakeBodies = new();
    private static readonly ConcurrentDictionary<int, Lazy<Sprite>> ladderShines = new();
    private static readonly ConcurrentDictionary<Picture, Lazy<Sprite>> surrounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// World, 1160 px square at 200 px a unit (the board's size): the squares, ladders, snakes' bodies and numbers;
    /// place it at <c>BoardLayout.BoardCentre</c>. The snakes' heads are <see cref="SnakeHead"/>.
    /// </summary>
    public static Sprite Board => board.Value;

    /// <summary>
    /// World, 112 px square at 200 px a unit: the head of the snake from <paramref name="source"/> in its colours, facing +x
    /// from the picture's centre; place it at <c>BoardArt.SnakeHead</c>. Made once per snake and pose.
    /// </summary>
    public static Sprite SnakeHead(int source, SnakeHeadPose pose) =>
        snakeHeads.GetOrAdd((source, pose), key => World(() => BoardArt.SnakeHeadPicture(key.Item1, key.Item2))).Value;

    /// <summary>World, at <c>BoardArt.BodyPixelsPerUnit</c>: the body of the snake from <paramref name="source"/> in one of its
    /// <c>BoardArt.SnakeBodyPoses</c> poses; place it at <c>BoardArt.SnakeBodyCentre</c>. Made once per snake and pose.</summary>
    public static Sprite SnakeBody(int source, int pose) =>
        snakeBodies.GetOrAdd((source, pose), key => Make(() => BoardArt.SnakeBodyPicture(key.Item1, key.Item2), BoardArt.BodyPixelsPerUnit)).Value;

    /// <summary>World, 68 x 54 px at 200 px a unit: square <paramref name="square"/>'s number as the board draws it; place it at <c>BoardArt.NumberChipCentre</c>.</summary>
    public static Sprite NumberChip(int square) => numberChips.GetOrAdd(square, key => World(() => BoardArt.NumberChipPicture(key))).Value;

    /// <summary>World, at 100 px a unit: the ladder from <paramref name="source"/> as light; place it at <c>BoardArt.LadderShineCentre</c>.</summary>
    public static Sprite LadderShine(int source) =>
        ladderShines.GetOrAdd(source, key => Make(() => BoardArt.LadderShinePicture(key), BoardArt.ShinePixelsPerUnit)).Value;

    /// <summary>World, 1080 x 1920 px at 192 px a unit (5.625 x 10 units): sky, clouds and hills behind the board.</summary>
    public static Sprite MatchBackdrop => matchBackdrop.Value;

    /// <summary>World, 1080 x 1920 px at 192 px a unit: warm sunset with rays and faint ladder and snake shapes.</summary>
    public static Sprite HomeBackdrop => homeBackdrop.Value;

    /// <summary>World, 1080 x 1920 px at 192 px a unit: deep violet glow with rays and golden dots.</summary>
    public static Sprite SplashBackdrop => splashBackdrop.Value;

    /// <summary>
    /// A 54 x 96 px picture of <paramref name="backdrop"/> blurred, darkened and a little greyed, for the window around
    /// the game area (<see cref="Surround"/>). Made once per backdrop.
    /// </summary>
    public static Sprite SurroundOf(Sprite backdrop) =>
        surrounds.GetOrAdd(backdrop.Picture, key => new Lazy<Sprite>(() => new Sprite(SurroundArt.From(key)))).Value;

    /// <summary>UI, 700 px square: the round logo badge.</summary>
    public static Sprite SplashEmblem => splashEmblem.Value;

    /// <summary>
    /// The splash emblem painted afresh, for the desktop icons: the shared one lets its pixels go once a window
    /// has made it a texture.
    /// </summary>
    public static Picture FreshSplashEmblem() => EmblemArt.Splash();

    /// <summary>The splash emblem redrawn crisp for a desktop icon of this many pixels (16 to 24).</summary>
    public static Picture SmallEmblem(int size) => SmallEmblemArt.Picture(size);

    /// <summary>UI, 640 x 420 px: ladder, snake and dice to frame the home title.</summary>
    public static Sprite TitleEmblem => titleEmblem.Value;

    /// <summary>World, 84 px square at 200 px a unit (0.42 units); the face centre is 4 px below the picture centre, the side's emblem at its lower right.</summary>
    public static Sprite TokenGorvo => tokenGorvo.Value;

    /// <inheritdoc cref="TokenGorvo"/>
    public static Sprite TokenVelko => tokenVelko.Value;

    /// <inheritdoc cref="TokenGorvo"/>
    public static Sprite TokenDrex => tokenDrex.Value;

    /// <inheritdoc cref="TokenGorvo"/>
    public static Sprite TokenTumo => tokenTumo.Value;

    /// <summary>The token of any hero.</summary>
    public static Sprite Token(Cast who) => who switch
    {
        Cast.Gorvo => TokenGorvo,
        Cast.Velko => TokenVelko,
        Cast.Drex => TokenDrex,
        Cast.Tumo => TokenTumo,
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    };

    /// <summary>UI, 420 x 520 px: Gorvo standing, feet near the bottom edge.</summary>
    public static Sprite HeroGorvo => heroGorvo.Value;

    /// <summary>UI, 420 x 520 px: Velko standing, feet near the bottom edge.</summary>
    public static Sprite HeroVelko => heroVelko.Value;

    /// <summary>UI, 360 x 440 px: Drex, the opponent.</summary>
    public static Sprite HeroDrex => heroDrex.Value;

    /// <summary>UI, 380 x 480 px: Tumo standing, feet near the bottom edge.</summary>
    public static Sprite HeroTumo => heroTumo.Value;

    /// <summary>The portrait of any hero.</summary>
    public static Sprite Hero(Cast who) => who switch
    {
        Cast.Gorvo => HeroGorvo,
        Cast.Velko => HeroVelko,
        Cast.Drex => HeroDrex,
        Cast.Tumo => HeroTumo,
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    };

    /// <summary>A hero's main colour, for the fills and glows that stand for the hero on screen.</summary>
    public static Color HeroColour(Cast who) => CastColours.Of(who).Main;

    /// <summary>220 px square at 200 px a unit (1.1 units): a dice showing <paramref name="face"/> (1 to 6), for world or UI.</summary>
    public static Sprite DiceFace(int face) =>
        face is >= 1 and <= 6 ? diceFaces[face - 1].Value : throw new ArgumentOutOfRangeException(nameof(face), face, "A dice face shows 1 to 6.");

    /// <summary>UI, 120 x 150 px: gold arrow pointing down, tip at the bottom centre.</summary>
    public static Sprite TurnArrow => turnArrow.Value;

    /// <summary>UI, 300 px square: a soft white ring of light, for tinting.</summary>
    public static Sprite TurnGlow => turnGlow.Value;

    /// <summary>World, 100 px square at 200 px a unit (0.5 units): gold ring for under Gorvo's destination square, with his emblem.</summary>
    public static Sprite MarkerRingGorvo => markerRingGorvo.Value;

    /// <summary>The same ring with Velko's emblem.</summary>
    public static Sprite MarkerRingVelko => markerRingVelko.Value;

    /// <summary>The same ring with Drex's emblem.</summary>
    public static Sprite MarkerRingDrex => markerRingDrex.Value;

    /// <summary>UI, 64 px square: Gorvo's emblem, a dark triangle on a white disc, as on his token and marker.</summary>
    public static Sprite EmblemGorvo => emblemGorvo.Value;

    /// <summary>UI, 64 px square: Velko's emblem, a star.</summary>
    public static Sprite EmblemVelko => emblemVelko.Value;

    /// <summary>UI, 64 px square: Drex's emblem, a diamond.</summary>
    public static Sprite EmblemDrex => emblemDrex.Value;

    /// <summary>UI, 64 px square: Tumo's emblem, a cross.</summary>
    public static Sprite EmblemTumo => emblemTumo.Value;

    /// <summary>The emblem of any hero.</summary>
    public static Sprite Emblem(Cast who) => who switch
    {
        Cast.Gorvo => EmblemGorvo,
        Cast.Velko => EmblemVelko,
        Cast.Drex => EmblemDrex,
        Cast.Tumo => EmblemTumo,
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No such hero."),
    };

    /// <summary>World, 40 px square at 200 px a unit (0.2 units): gold chevron pointing right (+x); rotate for other directions.</summary>
    public static Sprite MarkerPointer => markerPointer.Value;

    /// <summary>UI, <paramref name="width"/> x <paramref name="height"/> px: a rounded gradient panel with a rim and a shadow.
    /// The body is inset 6 px on the sides and top and 12 px at the bottom, leaving room for the shadow. Made once per set of arguments.</summary>
    public static Sprite Panel(int width, int height, Color top, Color bottom, int radius) =>
        panels.GetOrAdd((width, height, top, bottom, radius), key => Stretched(() => UiArt.Panel(key.Item1, key.Item2, key.Item3, key.Item4, key.Item5), key.Item1, key.Item2)).Value;

    /// <summary>UI, <paramref name="width"/> x <paramref name="height"/> px: a glossy pill; its face is the top part,
    /// a 6 px darker lip and a shadow sit below it. Made once per set of arguments.</summary>
    public static Sprite Button(int width, int height, Color colour) =>
        buttons.GetOrAdd((width, height, colour), key => Stretched(() => UiArt.Button(key.Item1, key.Item2, key.Item3), key.Item1, key.Item2)).Value;

    /// <summary>UI, <paramref name="width"/> + 2 <paramref name="reach"/> by <paramref name="height"/> + 2 <paramref name="reach"/> px:
    /// a white halo round a rounded box, for tinting behind a badge. Made once per set of arguments.</summary>
    public static Sprite BadgeGlow(int width, int height, int radius, int reach) =>
        badgeGlows.GetOrAdd((width, height, radius, reach), key => Ui(() => MarkerArt.BadgeGlow(key.Item1, key.Item2, key.Item3, key.Item4))).Value;

    /// <summary>UI, 144 px square: a glossy disc with a white rim for an icon glyph drawn at about 0.7 of its size on top.</summary>
    public static Sprite RoundIcon(Color colour) => roundIcons.GetOrAdd(colour, key => Ui(() => UiArt.RoundIcon(key, 144))).Value;

    /// <summary>UI, 1 x 1 white pixel for tinted fills and overlays.</summary>
    public static Sprite WhitePixel => whitePixel.Value;

    /// <summary>UI, 128 px square white glyph on transparent, as are all the icons below.</summary>
    public static Sprite IconSoundOn => Icon(IconArt.Glyph.SoundOn);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconSoundOff => Icon(IconArt.Glyph.SoundOff);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconPause => Icon(IconArt.Glyph.Pause);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconPlay => Icon(IconArt.Glyph.Play);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconHome => Icon(IconArt.Glyph.Home);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconRetry => Icon(IconArt.Glyph.Retry);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconNext => Icon(IconArt.Glyph.Next);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconPrevious => Icon(IconArt.Glyph.Previous);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconClose => Icon(IconArt.Glyph.Close);

    /// <summary>Three bars rising on a base line, for the statistics.</summary>
    public static Sprite IconChart => Icon(IconArt.Glyph.Chart);

    /// <inheritdoc cref="IconSoundOn"/>
    public static Sprite IconExit => Icon(IconArt.Glyph.Exit);

    /// <summary>UI, 40 px square: white dot of the current page.</summary>
    public static Sprite PageDotSelected => pageDotSelected.Value;

    /// <summary>UI, 28 px square: half-transparent white dot of another page.</summary>
    public static Sprite PageDotUnselected => pageDotUnselected.Value;

    /// <summary>UI, 600 x 40 px: the countdown bar's translucent frame.</summary>
    public static Sprite ProgressBarFrame => progressBarFrame.Value;

    /// <summary>UI, 600 x 40 px, stacked on the frame: a white pill inset 6 px, to tint and crop by the time left.</summary>
    public static Sprite ProgressBarFill => progressBarFill.Value;

    /// <summary>World, 24 x 12 px at 200 px a unit: a confetti strip; <paramref name="variant"/> picks one of six colours (taken modulo 6).</summary>
    public static Sprite ConfettiPiece(int variant) => confetti[((variant % ConfettiVariants) + ConfettiVariants) % ConfettiVariants].Value;

    /// <summary>World, 64 px square at 200 px a unit: a glowing golden star.</summary>
    public static Sprite Star => star.Value;

    /// <summary>World, 48 px square at 200 px a unit: a white four-point twinkle, for tinting.</summary>
    public static Sprite Sparkle => sparkle.Value;

    /// <summary>UI, 700 x 420 px: a dice showing 1 and Gorvo's token hopping onto square 1.</summary>
    public static Sprite HelpEnterOnOne => helpEnterOnOne.Value;

    /// <summary>UI, 700 x 420 px: the same with Velko's token.</summary>
    public static Sprite HelpEnterOnOneVelko => helpEnterOnOneVelko.Value;

    /// <summary>UI, 700 x 420 px: a ladder carrying up and a snake sliding down.</summary>
    public static Sprite HelpSnakesAndLadders => helpSnakesAndLadders.Value;

    /// <summary>UI, 700 x 420 px: square 100 with a flag, reached by Drex with exactly three.</summary>
    public static Sprite HelpExactFinish => helpExactFinish.Value;

    private static Sprite Icon(IconArt.Glyph glyph) => icons[(int)glyph].Value;

    private static Lazy<Sprite> Make(Func<Picture> draw, float pixelsPerUnit) => new(() => new Sprite(draw(), pixelsPerUnit));

    private static Lazy<Sprite> World(Func<Picture> draw) => Make(draw, WorldPixelsPerUnit);

    private static Lazy<Sprite> Ui(Func<Picture> draw) => Make(draw, UiPixelsPerUnit);

    /// <summary>A UI sprite of <paramref name="width"/> x <paramref name="height"/> whose picture may be painted narrower, to be stretched (<see cref="Picture.NinePatch"/>).</summary>
    internal static Lazy<Sprite> Stretched(Func<Picture> draw, int width, int height) =>
        new(() => new Sprite(draw(), UiPixelsPerUnit) { NaturalSize = new Vector2(width, height) });
}
