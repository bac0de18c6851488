using SnakesAndLadders.Runtime.Logging;
namespace SnakesAndLadders.Runtime.Scenes;

/// <summary>
/// The build list and scene loading. A load by name or position takes effect at the start of the next frame.
/// </summary>
public sealed class SceneDirector
{
    private readonly List<SceneDefinition> _scenes = new();
    private readonly DevLog _log;

    internal SceneDirector(DevLog log) => _log = log;

    public IReadOnlyList<SceneDefinition> BuildList => _scenes;

    /// <summary>Name of the scene now loaded; empty before the first load.</summary>
    public string LoadedSceneName { get; internal set; } = "";

    /// <summary>The active scene is the loaded one: the game loads one scene at a time.</summary>
    public string ActiveSceneName => LoadedSceneName;

    public bool QuitRequested { get; private set; }

    internal SceneDefinition? Pending { get; private set; }

    /// <summary>The name of the scene to be loaded at the start of the next frame, or null.</summary>
    public string? PendingName => Pending?.Name;

    public void Add(SceneDefinition scene) => _scenes.Add(scene);

    public void Load(string name)
    {
        foreach (var scene in _scenes)
        {
            if (scene.Name == name)
            {
                Pending = scene;
                return;
            }
        }
        _log.Warning($"There is no scene named '{name}' in the build list.");
    }

    public void Load(int position)
    {
        if (position < 0 || position >= _scenes.Count)
        {
            _log.Warning($"There is no scene at position {position} of the build list.");
            return;
        }
        Pending = _scenes[position];
    }

    public void Quit() => QuitRequested = true;

    internal SceneDefinition? TakePending()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }
}
