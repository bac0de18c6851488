using System.Numerics;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Walks a side's token along its path points, frame by frame, for as long as its speed is not zero: each frame
/// covers a fraction of the distance to the point it heads for. The side's stop zone stops and restarts it. On
/// every point reached it plays the step sound and starts an arrival task that plays a snake or ladder when the
/// token is about to step onto the move's source square.
/// </summary>
public abstract class PathFollower : Behaviour
{
    /// <summary>Within this squared distance (1e-5 squared in single precision) the token has reached its point.</summary>
    public const float ArrivalDistanceSquared = 9.9999994e-11f;

    /// <summary>
    /// The arrival test of every walk: the squared distance, summed in single precision as (dx² + dy²) + dz²,
    /// below <see cref="ArrivalDistanceSquared"/>.
    /// </summary>
    public static bool HasArrived(Vector3 position, Vector3 target)
    {
        float dx = position.X - target.X;
        float dy = position.Y - target.Y;
        float dz = position.Z - target.Z;
        return (dx * dx + dy * dy) + dz * dz < ArrivalDistanceSquared;
    }

    private const int StepSound = 5;
    private const int SnakeSound = 2;
    private const int LadderSound = 3;
    private const float ArrivalCheckDelay = 0.01f;

    /// <summary>Path point k stands on square k; point 0 is the start off the board.</summary>
    public SceneObject[] spawnPoints = [];

    /// <summary>Live speed factor: 0 while the token rests in its stop zone.</summary>
    public float moveSpeed;

    /// <summary>The walking speed.</summary>
    public float currentSpeed;
    public Color colorHide;
    public Color colorShow;

    /// <summary>The sixteen snake and ladder animations, by animation slot.</summary>
    public ObjectTemplate[] playersLadder = [];

    /// <summary>The animation copy now in the scene.</summary>
    private TemplateCopy destroy;

    /// <summary>The token was on the last point last frame, its arrival already counted: resting there counts it once.</summary>
    private bool lastArrivalCounted;

    /// <summary>The arrival task's check, made once so that starting it at every point allocates nothing.</summary>
    private readonly Action imag;

    protected PathFollower() => imag = Imag;

    /// <summary>The token is on its way: walking, or riding a snake or ladder whose animation has not ended.</summary>
    public bool Travelling => Owner.ActiveInHierarchy && (moveSpeed != 0f || Runtime.Engine.Exists(destroy));

    /// <summary>The index of the path point the token heads for; it names a square.</summary>
    public abstract int CurrentIndex { get; set; }

    /// <summary>The hand-over flag: set by every throw, cleared when the move meets a snake or ladder.</summary>
    public abstract bool HandOver { get; set; }

    /// <summary>Set by every arrival task, cleared when an animation ends.</summary>
    protected abstract bool AnimationStarted { get; set; }

    /// <summary>Stores this follower in its class-wide reference.</summary>
    protected abstract void Register();

    /// <summary>The side's square in the match state.</summary>
    protected abstract int SideSquare(DiceRoll dice);

    protected abstract void SetSideSquare(DiceRoll dice, int square);

    protected abstract SceneObject TokenObject(DiceRoll dice);

    protected abstract SceneObject LandingMarker(DiceRoll dice);

    /// <summary>What the end of an animation writes to the log before it passes the turn.</summary>
    protected virtual void LogAnimationEnd(DiceRoll dice)
    {
    }

    /// <summary>The move met a snake or ladder, and its animation is over: the turn passes from here.</summary>
    protected abstract void PassTurn();

    protected override void OnSceneStart()
    {
        Register();
        moveSpeed = currentSpeed;
        if (spawnPoints.Length > 0) Owner.Position = spawnPoints[0].Position;
        CurrentIndex = 0;
    }

    protected override void OnTick()
    {
        if (spawnPoints.Length == 0) return;
        int last = spawnPoints.Length - 1;
        var position = Owner.Position;
        var target = spawnPoints[CurrentIndex].Position;
        bool arrived = HasArrived(position, target);
        bool onLastPoint = arrived && CurrentIndex == last;
        if (arrived && !(onLastPoint && lastArrivalCounted))
        {
            CurrentIndex++;
            DiceRoll.diceRoll?.SoundPlay(StepSound);
            StartTask(ArrivalCheckDelay, imag);
        }
        lastArrivalCounted = onLastPoint;
        if (CurrentIndex >= spawnPoints.Length) CurrentIndex = last;

        target = spawnPoints[CurrentIndex].Position;
        float t = Math.Clamp(moveSpeed * Time.DeltaTime, 0f, 1f);
        Owner.Position = new Vector3(
            position.X + (target.X - position.X) * t,
            position.Y + (target.Y - position.Y) * t,
            position.Z + (target.Z - position.Z) * t);
    }

    /// <summary>On the landing marker: the ladder's direction child.</summary>
    public void B()
    {
        var dice = DiceRoll.diceRoll;
        if (dice != null) DiceRoll.ShowDirectionChild(LandingMarker(dice), 2);
    }

    /// <summary>On the landing marker: the snake's direction child.</summary>
    public void C()
    {
        var dice = DiceRoll.diceRoll;
        if (dice != null) DiceRoll.ShowDirectionChild(LandingMarker(dice), 3);
    }

    /// <summary>Ends a snake or ladder animation: the copy goes, the token shows again and the turn passes.</summary>
    public void A()
    {
        var dice = DiceRoll.diceRoll;
        if (!AnimationStarted || dice == null) return;
        LogAnimationEnd(dice);
        Destroy(dice.arrowTurn);
        Destroy(destroy);
        TurnAnimRed.turn?._turnAnimF();
        TurnAnimBlue.turn?._turnAnimF();
        Paint(dice, colorShow);
        if (!HandOver) PassTurn();
        AnimationStarted = false;
    }

    /// <summary>
    /// The arrival task, a hundredth of a second after a point is reached: when the token has just reached the point
    /// before the move's snake head or ladder foot, the snake or ladder takes it: sound, index and square on to the
    /// target, the animation copy in, the token hidden.
    /// </summary>
    private void Imag()
    {
        AnimationStarted = true;
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
        if (SnakeLadderTable.TryFindSource(SideSquare(dice), out var link) && CurrentIndex == link.Source)
        {
            bool ladder = link.Kind == BoardLinkKind.Ladder;
            dice.SoundPlay(ladder ? LadderSound : SnakeSound);
            HandOver = false;
            CurrentIndex = link.Target;
            SetSideSquare(dice, link.Target);
            if (ladder) B();
            // The tail of the snake from 64 lies on the row of 51 to 60, whose direction child is 1.
            else if (link.Source == 64) DiceRoll.ShowDirectionChild(LandingMarker(dice), 1);
            else C();
            if (link.Slot < playersLadder.Length) destroy = Spawn(playersLadder[link.Slot]);
            Paint(dice, colorHide);
        }
        Destroy(dice.arrowTurn);
    }

    private void Paint(DiceRoll dice, Color colour)
    {
        var renderer = TokenObject(dice).FindInChildren<SpriteRenderer>();
        if (renderer != null) renderer.Material.Color = colour;
    }
}
