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
/// is painted while the first screens show. The pictures each scene shows are handed on as soon as it is built.
/// </summary>
public sealed class GamePreloader
{
    private readonly object _gate = new();
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> _claimed = new(StringComparer.Ordinal);
    private readonly Action<Picture> _made;
    private readonly string[] _scenes;
    private string? _problem;

    private GamePreloader(string[] scenes, Action<Picture> made)
    {
        _scenes = scenes;
        _made = made;
    }

    /// <summary>Starts the workers, the scene <paramref name="first"/> before any other.</summary>
    /// <param name="made">Called on a worker's thread with each picture a built scene shows, once per scene.</param>
    public static GamePreloader Start(string first, Action<Picture> made)
    {
        var list = Scratch().Scenes.BuildList;
        var names = list.Select(scene => scene.Name).ToArray();
        var rest = names.Where(name => name != first).ToArray();
        var preloader = new GamePreloader(names, made);
        preloader.Run([first, .. rest], "Preloader (first scene on)");
        preloader.Run([.. rest.Reverse()], "Preloader (last scene back)");
        return preloader;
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

    public void WaitFor(string scene)
    {
        lock (_gate)
        {
            while (!_ready.Contains(scene) && Array.IndexOf(_scenes, scene) >= 0) Monitor.Wait(_gate);
        }
    }

    private void Run(string[] order, string name)
    {
        var worker = new Thread(() => Work(order)) { IsBackground = true, Name = name, Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private void Work(string[] order)
    {
        foreach (string scene in order)
        {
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
        }
    }

    private void Build(string scene)
    {
        var scratch = Scratch();
        var definition = scratch.Scenes.BuildList.First(s => s.Name == scene);
        definition.Build(scratch);
        var shown = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var root in scratch.Roots) Collect(root, shown);
        foreach (var picture in shown) _made(picture);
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
