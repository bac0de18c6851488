using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game;

/// <summary>
/// Makes the game's pictures and sounds before their scenes need them, off the main thread, so that no scene load
/// paints. Each scene of the build list is built once in a scratch game that is never stepped: what its builder
/// asks of the artwork and the sounds is made there (each picture and clip is made once, by whoever asks first,
/// and kept), and nothing of the scratch game reaches the real one, since none of its scenes starts. Two workers
/// share the list: one from the first scene on, one from the last scene back, so the slowest picture (the board)
/// is painted while the first screens show. Once the first scene is made, the worker from the back stops after the
/// scene it is on, and the other builds the rest alone. The pictures each scene shows are handed on as soon as it
/// is built. A game that starts at the splash has the splash's own pictures (its backdrop and emblem) painted at
/// once, side by side, while its scene is built, and the worker from the back waits for the splash before it
/// starts, so the splash can show within the first frames. A game that starts past the splash never shows it, so
/// of the splash only the emblem is made.
/// </summary>
public sealed class GamePreloader
{
    private readonly object _gate = new();
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> _claimed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture[]> _shown = new(StringComparer.Ordinal);
    private readonly Action<Picture> _made;
    private readonly Action _toBackground;
    private readonly string[] _scenes;
    private readonly string[][] _orders;
    private string? _problem;
    private bool _started;

    private GamePreloader(string[] scenes, string[][] orders, Action<Picture> made, Action toBackground)
    {
        _scenes = scenes;
        _orders = orders;
        _made = made;
        _toBackground = toBackground;
    }

    /// <summary>A preloader that will make the scene <paramref name="first"/> before any other, once started.</summary>
    /// <param name="made">Called on a worker's thread with each picture a built scene shows, once per scene.</param>
    /// <param name="toBackground">
    /// Called on a worker's thread before it builds a scene other than the first, which is awaited and so made at
    /// full speed: the window lets the rest give way to its drawing.
    /// </param>
    public static GamePreloader For(string first, Action<Picture> made, Action? toBackground = null)
    {
        string[] names = [.. GameScenes.Names];
        var rest = names.Where(name => name != first).ToArray();
        return new GamePreloader(names, [[first, .. rest], [.. rest.Reverse()]], made, toBackground ?? (() => { }));
    }

    /// <summary>Starts the two workers; a second call does nothing.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        Run(_orders[0], first: true, "Preloader (first scene on)");
        Run(_orders[1], first: false, "Preloader (last scene back)");
    }

    /// <summary>Why a scene could not be built ahead, if one could not; the scene is then built as it loads.</summary>
    public string? Problem
    {
        get
        {
            lock (_gate) return _problem;
        }
    }

    /// <summary>Whether everything the scene shows is made; a name outside the build list is never waited for.</summary>
    public bool IsReady(string scene)
    {
        lock (_gate) return _ready.Contains(scene) || Array.IndexOf(_scenes, scene) < 0;
    }

    /// <summary>The pictures a scene made ahead shows; none for a scene not made yet.</summary>
    public IReadOnlyList<Picture> PicturesOf(string scene)
    {
        lock (_gate) return _shown.TryGetValue(scene, out var pictures) ? pictures : [];
    }

    public void WaitFor(string scene)
    {
        lock (_gate)
        {
            while (!_ready.Contains(scene) && Array.IndexOf(_scenes, scene) >= 0) Monitor.Wait(_gate);
        }
    }

    private void Run(string[] order, bool first, string name)
    {
        var worker = new Thread(() => Work(order, first)) { IsBackground = true, Name = name, Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <param name="first">Whether the order starts with the first scene, which this worker then builds at full speed.</param>
    private void Work(string[] order, bool first)
    {
        // Nothing competes with the splash's few pictures: the rest has its four seconds.
        if (!first && _orders[0][0] == GameScenes.Splash) WaitFor(GameScenes.Splash);
        for (int at = 0; at < order.Length; at++)
        {
            string scene = order[at];
            if (at == (first ? 1 : 0)) _toBackground();
            lock (_gate)
            {
                if (!_claimed.Add(scene)) continue;
            }
            try
            {
                Build(scene);
            }
            catch (Exception e)
            {
                lock (_gate) _problem ??= $"the scene {scene} could not be built ahead ({e.GetType().Name}: {e.Message})";
            }
            finally
            {
                lock (_gate)
                {
                    _ready.Add(scene);
                    Monitor.PulseAll(_gate);
                }
            }
            // Two workers paint while the game waits for its first scene; after that one goes on alone, so that two
            // large pictures and their painting's garbage are not held at once while the first scene starts.
            if (!first && IsReady(_orders[0][0])) break;
        }
    }

    private void Build(string scene)
    {
        // The splash shows only at the start: a game that starts elsewhere needs of it only the emblem, its
        // window's icon.
        if (scene == GameScenes.Splash && _orders[0][0] != GameScenes.Splash)
        {
            _made(GameArt.SplashEmblem.Picture);
            lock (_gate) _shown[scene] = [GameArt.SplashEmblem.Picture];
            return;
        }
        // The splash's own pictures are the largest it shows: each is painted on a thread of its own while the
        // scene is built, rather than one after the other once it is.
        IReadOnlyList<Picture> early = scene == GameScenes.Splash ? GameScenes.SplashOnlyPictures() : [];
        var painting = early.Select(picture => Task.Run(() => _made(picture))).ToArray();
        var scratch = Scratch();
        var definition = scratch.Scenes.BuildList.First(s => s.Name == scene);
        definition.Build(scratch);
        var shown = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var root in scratch.Roots) Collect(root, shown);
        lock (_gate) _shown[scene] = [.. shown];
        foreach (var picture in shown)
        {
            if (!early.Contains(picture)) _made(picture);
        }
        Task.WaitAll(painting);
    }

    private static void Collect(SceneObject node, HashSet<Picture> shown)
    {
        if (node.Get<SpriteRenderer>()?.Sprite is { } sprite) shown.Add(sprite.Picture);
        if (node.Get<Image>()?.Sprite is { } image) shown.Add(image.Picture);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), shown);
    }

    /// <summary>A game of its own, without advertising, that is only ever built, never stepped.</summary>
    private static Engine Scratch()
    {
        var engine = new Engine(new EngineOptions { Audio = new Runtime.Audio.RecordingAudioOutput { Recording = false } });
        GameScenes.Register(engine, new GameConfig { NoAds = true });
        return engine;
    }
}
