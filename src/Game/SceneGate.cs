using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game;

/// <summary>
/// What a scene load waits for before the scene starts: the preloader has made everything the scene shows, and
/// every condition the window adds holds (in the order added). Until then the window goes on showing what it
/// showed and the game's time stands still; a run that must be the same every time makes each condition hold at
/// once instead. The gate also tells the window what the game alone knows of its pictures: which one the window's
/// icon is made from, and which no later scene shows.
/// </summary>
public sealed class SceneGate
{
    private readonly GamePreloader _preloader;
    private readonly List<SceneCondition> _conditions = new();
    private IReadOnlyList<Picture>? _splashOnly;

    public SceneGate(GamePreloader preloader)
    {
        _preloader = preloader;
        _conditions.Add(new SceneCondition(preloader.IsReady, preloader.WaitFor));
    }

    /// <summary>Makes scenes also wait for <paramref name="condition"/>, after those added before it.</summary>
    public void Require(SceneCondition condition) => _conditions.Add(condition);

    /// <summary>Whether the scene may start now.</summary>
    /// <param name="wait">Makes each condition that does not hold hold now, rather than the scene waiting for it.</param>
    public bool MayStart(string scene, bool wait)
    {
        // Indexed, not enumerated: this is asked each frame a scene waits.
        for (int i = 0; i < _conditions.Count; i++)
        {
            var condition = _conditions[i];
            if (condition.Holds(scene)) continue;
            if (!wait) return false;
            condition.MakeHold(scene);
        }
        return true;
    }

    /// <summary>Starts making the scenes' pictures and sounds; a second call does nothing.</summary>
    public void StartPreparing() => _preloader.Start();

    /// <summary>Waits until the preloader has made what <paramref name="scene"/> shows; the window's own conditions are left to the frames.</summary>
    public void AwaitPictures(string scene) => _preloader.WaitFor(scene);

    /// <summary>Why a scene could not be made ahead, if one could not.</summary>
    public string? Problem => _preloader.Problem;

    /// <summary>The pictures the preloader made for the scene; none for a scene not made yet.</summary>
    public IReadOnlyList<Picture> PicturesOf(string scene) => _preloader.PicturesOf(scene);

    /// <summary>The picture the window's icon is made from, the game's emblem, once it is made; null before.</summary>
    public Picture? IconPicture => _preloader.IsReady(GameScenes.Splash) ? GameArt.SplashEmblem.Picture : null;

    /// <summary>
    /// The pictures no scene shows once <paramref name="scene"/> runs, nor any after it: the splash's own, once
    /// another scene runs, since the splash opens the game and never comes back. None while the splash or no scene runs.
    /// </summary>
    public IReadOnlyList<Picture> PicturesToLetGoAfter(string scene) =>
        scene is "" or GameScenes.Splash ? [] : _splashOnly ??= GameScenes.SplashOnlyPictures();
}
