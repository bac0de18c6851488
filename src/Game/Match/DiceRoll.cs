using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// The match controller: the single dice button both sides use, the half-second roll, the strict alternation
/// of throws by the parity of the throw counter, a side's entry on a 1, and the calls of the moves.
/// </summary>
public sealed partial class DiceRoll : Behaviour
{
    /// <summary>How long the dice roll before the throw counts.</summary>
    public const float RollSeconds = 0.5f;

    /// <summary>How long the computer waits, once the red side is done, before it throws.</summary>
    public const float ComputerThrowDelay = 0.5f;

    /// <summary>How long after its landing marker an entering side's token appears.</summary>
    public const float TokenAppearDelay = 0.5f;

    /// <summary>Sets the faces the dice button flicks through while it rolls apart from the game's seed.</summary>
    private const ulong TumbleSalt = 0x5EED_D1CEUL;

    [ClassWide, ThreadStatic] public static DiceRoll? diceRoll;

    /// <summary>The last throw's badge for each face, made once so that a throw makes no new text.</summary>
    private static readonly string[] FaceTexts = [.. Enumerable.Range(0, 7).Select(face => "Dice : " + face)];

    /// <summary>Landing markers: Gorvo's, Velko's and the blue side's.</summary>
    public SceneObject player1 = null!;
    public SceneObject player1Velko = null!;
    public SceneObject player2 = null!;

    /// <summary>Token objects, each carrying its path follower.</summary>
    public SceneObject playerRed = null!;
    public SceneObject playerVelko = null!;
    public SceneObject playerBlue = null!;

    /// <summary>The dice button's object; hidden while the dice roll.</summary>
    public SceneObject diceButton = null!;
    public SceneObject gameStartPanel = null!;
    public ObjectTemplate ArrowTurnIndicate = null!;
    public SceneObject helpPanel = null!;
    public Sprite diceImage1 = null!;
    public Sprite diceImage2 = null!;
    public Sprite diceImage3 = null!;
    public Sprite diceImage4 = null!;
    public Sprite diceImage5 = null!;
    public Sprite diceImage6 = null!;

    /// <summary>The lock laid over the dice button: enabled, it takes the presses.</summary>
    public Image imgTransparent = null!;
    public Image tossImage = null!;
    public Button diceBtn = null!;

    /// <summary>Squares of the red and the blue side; 0 is off the board.</summary>
    public int p;
    public int q;
    public int RandomDiceNumber;
    public int playerTurnCount;
    public TextLabel diceValueText = null!;
    public float timer;
    public bool isTimer;
    public bool diceRollOff;

    /// <summary>False after a red throw, true after a blue one: tells the animation walkers whose move it is.</summary>
    public bool playerTurn;
    public bool isStop = true;
    public bool red;
    public bool blue;

    /// <summary>A refused red move against the computer asks the next frame to start its throw.</summary>
    public bool isLast;
    public bool iscolPlayer2;
    public bool iscolPlayer1;

    /// <summary>Where the red and the blue landing markers were last placed.</summary>
    public float x = -2.587f;
    public float y = -2.9f;
    public float bx = -2.421f;
    public float by = -3.21f;

    public TemplateCopy arrowTurn;
    public SceneObject btn1 = null!;
    public SceneObject btn2 = null!;
    public TextLabel redWinText = null!;
    public TextLabel blueWinText = null!;
    public SceneObject winPanel = null!;
    public ObjectTemplate winParticle = null!;
    public ObjectTemplate sParticle = null!;
    public SceneObject CharacterSelection = null!;
    private AudioPlayer? audio;
    public SceneObject velkoWinText = null!;
    public SceneObject gorvoWinText = null!;
    public SceneObject velkoWin = null!;
    public SceneObject gorvoWin = null!;
    public TextLabel DrexWin = null!;

    /// <summary>Throw, throw shown, snake, ladder, win, step.</summary>
    public List<SoundClip> audioClip = new();

    /// <summary>Raised when a throw has been evaluated and moved no token, after the turn has passed.</summary>
    public event Action<ThrowWithoutMove>? ThrowDidNotMove;

    /// <summary>The ends of the match's waits, made once so that starting a wait allocates nothing.</summary>
    private readonly Action last, showRed, showVelko, showBlue;

    /// <summary>
    /// The faces shown while the dice roll, a stream apart from the dice and started again for every roll from
    /// the game's seed and the throw's number: the game's dice give one face per throw, so a seed throws the same
    /// faces however many frames a roll takes.
    /// </summary>
    private readonly GameRandom _tumble = new(TumbleSalt);

    public DiceRoll()
    {
        last = Last;
        showRed = player_Red;
        showVelko = player_Velko;
        showBlue = player_Blue;
    }

    protected override void OnSceneStart()
    {
        diceRoll = this;
        audio = Owner.Get<AudioPlayer>();
        player1.SetActive(false);
        player1Velko.SetActive(false);
        player2.SetActive(false);
        playerRed.SetActive(false);
        playerVelko.SetActive(false);
        playerBlue.SetActive(false);
        tossImage.Enabled = false;
        imgTransparent.Enabled = false;
        btn1.SetActive(false);
        btn2.SetActive(true);
    }

    protected override void OnTick()
    {
        if (isLast)
        {
            StartTask(ComputerThrowDelay, last);
            Log.Line($"isLast{bool.TrueString}");
            isLast = false;
        }
        if (isTimer) Timer();
    }

    /// <summary>Throws the dice: locks the button, plays the toss and starts the half-second roll.</summary>
    public void RollDice()
    {
        isTimer = true;
        diceRollOff = true;
        isStop = true;
        timer = RollSeconds;
        _tumble.Reseed(Engine.Random.Seed ^ TumbleSalt ^ (ulong)playerTurnCount);
        imgTransparent.Enabled = true;
        TossAnim.toss?.toss_Anim();
        btn1.SetActive(true);
        btn2.SetActive(false);
        Destroy(arrowTurn);
        if (TravelRed.travel != null) TravelRed.travel.istrans = true;
        if (TravelVelko.travel != null) TravelVelko.travel.isTrans = true;
        if (TravelBlue.travel != null) TravelBlue.travel.isTrans1 = true;
        TurnAnimRed.turn?._turnAnimF();
        TurnAnimRedVelko.turn?._turnAnimF();
        TurnAnimBlue.turn?._turnAnimF();
        SoundPlay(0);
    }

    /// <summary>Plays one of the match's sounds, cutting off the one that is playing.</summary>
    public void SoundPlay(int clip)
    {
        if (audio == null || clip < 0 || clip >= audioClip.Count) return;
        audio.Clip = audioClip[clip];
        audio.Play();
    }

    public void OkButton() => helpPanel.SetActive(false);

    /// <summary>
    /// The roll step: a tumbling face every frame until the half second is over, then the throw counts with the
    /// one face it draws from the dice.
    /// </summary>
    private void Timer()
    {
        timer -= Time.DeltaTime;
        if (diceRollOff)
        {
            ShowFace(_tumble.Range(1, 7));
            diceButton.SetActive(false);
            tossImage.Enabled = true;
        }
        if (timer > 0f || !isStop) return;

        timer = 0f;
        RandomDiceNumber = Engine.Random.Range(1, 7);
        ShowFace(RandomDiceNumber);
        diceRollOff = false;
        tossImage.Enabled = false;
        SoundPlay(1);
        diceButton.SetActive(true);
        diceValueText.Text = RandomDiceNumber is >= 0 and < 7 ? FaceTexts[RandomDiceNumber] : "Dice : " + RandomDiceNumber;
        playerTurnCount++;
        if (playerTurnCount % 2 == 1) RedThrow(RandomDiceNumber);
        else BlueThrow(RandomDiceNumber);
        isStop = false;
    }

    private void RedThrow(int throwN)
    {
        playerTurn = false;
        int hero = CharacterSelections.HeroIndex;
        var marker = RedMarker(hero);
        if (red && marker != null)
        {
            p = PlayerMoveRed_1(ref x, ref y, p, throwN, marker);
            Log.Line($"P: {p}");
            p = SnakeBiteRed(ref x, ref y, p, marker);
            p = LadderRed(ref x, ref y, p, marker);
        }
        if (throwN == 1 && !red && marker != null)
        {
            Colliders(p, marker);
            StartTask(TokenAppearDelay, hero == 1 ? showVelko : showRed);
            marker.SetActive(true);
            p = PlayerMoveRed_1(ref x, ref y, p, 1, marker);
            Log.Line($"p: {p}");
            red = true;
            iscolPlayer1 = true;
        }
        if (!iscolPlayer1)
        {
            TurnHandOver.ToBlue(this);
            ThrowDidNotMove?.Invoke(new ThrowWithoutMove(BlueSide: false, OffTheBoard: true, Needed: 1));
        }
    }

    private void BlueThrow(int throwN)
    {
        playerTurn = true;
        if (blue) q = PlayerMoveBlue_2(ref bx, ref by, q, throwN, player2);
        if (throwN == 1 && !blue)
        {
            Colliders(q, player2);
            player2.SetActive(true);
            StartTask(TokenAppearDelay, showBlue);
            q = PlayerMoveBlue_2(ref bx, ref by, q, 1, player2);
            Log.Line($"q: {q}");
            blue = true;
            iscolPlayer2 = true;
        }
        if (!iscolPlayer2)
        {
            TurnHandOver.ToRed(this);
            ThrowDidNotMove?.Invoke(new ThrowWithoutMove(BlueSide: true, OffTheBoard: true, Needed: 1));
        }
        q = SnakeBiteBlue(ref bx, ref by, q, player2);
        q = LadderBlue(ref bx, ref by, q, player2);
    }

    /// <summary>The landing marker the throw under way (or the next one) moves: odd throws are red's.</summary>
    public SceneObject? MarkerOfNextThrow => playerTurnCount % 2 == 0 ? RedMarker(CharacterSelections.HeroIndex) : player2;

    /// <summary>The red side's landing marker for the hero who plays; none for an unknown hero.</summary>
    private SceneObject? RedMarker(int hero) => hero switch
    {
        0 => player1,
        1 => player1Velko,
        _ => null,
    };

    private void ShowFace(int face)
    {
        var image = diceBtn.Image;
        if (image != null) image.Sprite = DiceFace(face);
    }

    private Sprite DiceFace(int face) => face switch
    {
        1 => diceImage1,
        2 => diceImage2,
        3 => diceImage3,
        4 => diceImage4,
        5 => diceImage5,
        _ => diceImage6,
    };

    /// <summary>The computer's throw, half a second after a refused red move.</summary>
    private void Last() => RollDice();

    /// <summary>A side's token appears half a second after its landing marker.</summary>
    private void player_Red() => playerRed.SetActive(true);

    private void player_Velko() => playerVelko.SetActive(true);

    private void player_Blue() => playerBlue.SetActive(true);
}
