using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Tasks;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime;

/// <summary>
/// The running game: scene objects, their behaviours and every platform service, stepped frame by frame.
/// The frame order is written here and nowhere else: apply a pending scene load (even while suspended, when its
/// hooks wait for the game to run again); advance the clock; read input,
/// run the frame services and deliver widget presses and drags; pending scene starts; trigger enters and exits; frame ticks;
/// resumable tasks; end-of-frame destruction. The host draws after <see cref="Step"/>.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _awaitingCreation = new();
    private readonly List<SceneObject> _destroyed = new();
    private readonly List<IFrameService> _services = new();
    private readonly List<Camera> _cameras = new();
    private readonly TriggerSystem _triggers = new();
    private readonly IClock _clock;
    private readonly IInputSource _inputSource;
    private int _building;
    private int _serial;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _clock = options.Clock;
        _inputSource = options.Input;
        Log = options.Log ?? new DevLog();
        Settings = new StoredSettings(options.Settings, Log);
        Audio = new AudioSystem(options.Audio);
        Random = new GameRandom(options.Seed);
        Scenes = new SceneDirector(Log);
        Tasks = new TaskRunner(Time);
        Widgets = new WidgetInput(this);
    }

    public GameTime Time { get; } = new();
    public DevLog Log { get; }
    public StoredSettings Settings { get; }
    public AudioSystem Audio { get; }
    public GameRandom Random { get; }
    public SceneDirector Scenes { get; }
    public TaskRunner Tasks { get; }
    public WidgetInput Widgets { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();

    /// <summary>
    /// While true the game stands still: no game time, no presses, no hooks. A scene load asked for is built, so
    /// what suspends the game can show over the scene being entered, but its hooks wait. Services still run; one
    /// that sets it during its frame stops the rest of that frame.
    /// </summary>
    public bool Suspended { get; set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Adds work to run every frame, after input is read, in the order services were added.</summary>
    public void AddService(IFrameService service) => _services.Add(service);

    /// <summary>The first service of type <typeparamref name="T"/> added to this engine, or null when there is none.</summary>
    public T? Service<T>() where T : class, IFrameService
    {
        for (int i = 0; i < _services.Count; i++)
        {
            if (_services[i] is T found) return found;
        }
        return null;
    }

    /// <summary>The first active main camera of the scene, in the order cameras were made, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (camera.IsMain && camera.Owner.ActiveInHierarchy) return camera;
            }
            return null;
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        double raw = _clock.NextFrameSeconds();
        // A load is built at the start of the next frame even while the game is suspended, so that what suspends
        // it (an advertisement card) stands over the scene being entered; the new scene's hooks wait for the game.
        if (Scenes.Pending != null) ApplyLoad(Scenes.TakePending()!);

        if (Suspended)
        {
            Input.BeginFrame();
            _inputSource.Read(Input);
            RunServices(raw);
            Audio.Output.Update(Audio.Listener, suspended: true, raw);
            return;
        }

        Time.Advance(raw);
        Input.BeginFrame();
        _inputSource.Read(Input);
        RunServices(raw);
        if (Suspended)
        {
            Audio.Output.Update(Audio.Listener, suspended: true, raw);
            return;
        }
        Widgets.Step(Input);
        DeliverSceneStarts();
        _triggers.Step();
        Tick();
        Tasks.ResumeDue();
        RemoveDestroyed();
        Audio.Output.Update(Audio.Listener, suspended: false, Time.UnscaledDeltaTime);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Makes a new object at the root of the scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, _serial++);
        if (parent == null) _roots.Add(created);
        else created.SetParent(parent);
        return created;
    }

    /// <summary>Copies a template into the scene; its creation hooks run once the whole tree is built.</summary>
    public SceneObject Spawn(ObjectTemplate template)
    {
        _building++;
        SceneObject root;
        try
        {
            root = CreateObject(template.Name);
            template.Build(root);
        }
        finally
        {
            _building--;
        }
        FlushCreation();
        return root;
    }

    public void Destroy(SceneObject target)
    {
        if (!target.IsAlive) return;
        target.MarkDestroyed();
        StopSounds(target);
        _destroyed.Add(target);
    }

    /// <summary>The liveness test: false for a missing or destroyed object.</summary>
    public static bool Exists(SceneObject? target) => target != null && target.IsAlive;

    internal void AddRoot(SceneObject root) => _roots.Add(root);
    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                _behaviours.Add(behaviour);
                _awaitingCreation.Add(behaviour);
                if (_building == 0) FlushCreation();
                break;
            case Collider collider:
                _triggers.Add(collider);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
        }
    }

    internal void OnShown()
    {
        if (_building == 0) FlushCreation();
    }

    internal void NotifyPressed(Button button) => Pressed?.Invoke(button);

    /// <summary>Raised after every button press, for the simulated person and for tests.</summary>
    public event Action<Button>? Pressed;

    private void ApplyLoad(SceneDefinition scene)
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            var root = _roots[i];
            if (!root.SurvivesLoads) Destroy(root);
        }
        RemoveDestroyed();
        Widgets.Reset();
        Scenes.LoadedSceneName = scene.Name;
        _building++;
        try
        {
            scene.Build(this);
        }
        finally
        {
            _building--;
        }
        // Under suspension the creation hooks come with the scene starts, when the game runs again.
        if (!Suspended) FlushCreation();
    }

    /// <summary>Creation hooks of behaviours whose objects have come into being active, in the order they were added.</summary>
    private void FlushCreation()
    {
        for (int i = 0; i < _awaitingCreation.Count; i++)
        {
            var behaviour = _awaitingCreation[i];
            if (behaviour.Created || !behaviour.Owner.ActiveInHierarchy) continue;
            behaviour.Created = true;
            behaviour.OnCreated();
        }
        _awaitingCreation.RemoveAll(static b => b.Created || !b.Owner.IsAlive);
    }

    /// <summary>Scene start goes to every behaviour active at the start of this phase, even if an earlier start hides it.</summary>
    private void DeliverSceneStarts()
    {
        int count = _behaviours.Count;
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.Started || !behaviour.Owner.ActiveInHierarchy) continue;
            if (!behaviour.Created)
            {
                behaviour.Created = true;
                behaviour.OnCreated();
            }
            behaviour.StartQueued = true;
            any = true;
        }
        if (!any) return;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (!behaviour.StartQueued || !behaviour.Owner.IsAlive) continue;
            behaviour.StartQueued = false;
            behaviour.Started = true;
            behaviour.OnSceneStart();
        }
    }

    private void Tick()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.Started && behaviour.Owner.ActiveInHierarchy) behaviour.OnTick();
        }
    }

    private void RemoveDestroyed()
    {
        if (_destroyed.Count == 0) return;
        foreach (var gone in _destroyed)
        {
            if (gone.Parent != null) gone.DetachFromParent();
            else _roots.Remove(gone);
        }
        _destroyed.Clear();
        _behaviours.RemoveAll(static b => !b.Owner.IsAlive);
        _awaitingCreation.RemoveAll(static b => !b.Owner.IsAlive);
        _cameras.RemoveAll(static c => !c.Owner.IsAlive);
        _triggers.RemoveDead();
    }

    private void RunServices(double raw)
    {
        for (int i = 0; i < _services.Count; i++) _services[i].OnFrame(this, raw);
    }

    private void StopSounds(SceneObject target)
    {
        // Index loops: the read-only list views would box an enumerator for every destroyed object.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is AudioPlayer player) Audio.Output.Stop(player);
        }
        for (int i = 0; i < target.ChildCount; i++) StopSounds(target.GetChild(i));
    }
}
