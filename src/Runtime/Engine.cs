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
/// The order of a step is written here and nowhere else: apply a pending scene load (even while suspended, when
/// its hooks wait for the game to run again); advance the clock; read input, run the frame services and deliver
/// widget presses and drags; pending scene starts; trigger enters and exits; frame ticks; resumable tasks;
/// end-of-frame destruction. A frame is one step, or several at a faster pace or a catch-up, only the first of
/// them with new input. The host draws after <see cref="Step"/>.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> _roots = new();
    /// <summary>The behaviours not yet started and those with a tick of their own, each in the order they were added.</summary>
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour> _ticking = new();
    private readonly List<Behaviour> _awaitingCreation = new();
    private readonly List<SceneObject> _destroyed = new(16);
    private readonly List<IFrameService> _services = new();
    private readonly List<Camera> _cameras = new();
    private readonly TriggerSystem _triggers = new();
    private readonly CopyPool _copies = new();
    private readonly IClock _clock;
    private readonly IInputSource _inputSource;
    private int _building;

    /// <summary>The reusable copy being built, whose objects and components are taken down as they are made.</summary>
    private ReusableCopy? _recording;

    /// <summary>Set while a template's set-up runs, which may change values but make nothing.</summary>
    private bool _settingUp;

    /// <summary>Set while a tree is made ready for later copies: it joins no list of the running scene.</summary>
    private bool _readying;
    private int _serial;

    /// <summary>Raised whenever an object is shown, hidden, moved in the tree or destroyed; see <see cref="SceneObject.ActiveInHierarchy"/>.</summary>
    internal int HierarchyVersion;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _clock = options.Clock;
        _inputSource = options.Input;
        Log = options.Log ?? new DevLog();
        Settings = new StoredSettings(options.Settings, Log);
        Records = new StoredRecords(options.Records, Log);
        Calendar = options.Calendar;
        Audio = new AudioSystem(options.Audio);
        Random = new GameRandom(options.Seed);
        Scenes = new SceneDirector(Log);
        Tasks = new TaskRunner(Time);
        Widgets = new WidgetInput(this);
        Drawn = options.Drawn;
    }

    /// <summary>Whether anything draws this engine's scenes; see <see cref="EngineOptions.Drawn"/>.</summary>
    public bool Drawn { get; }

    public GameTime Time { get; } = new();
    public DevLog Log { get; }
    public StoredSettings Settings { get; }

    /// <summary>Records kept beside the settings, written when the game saves them.</summary>
    public StoredRecords Records { get; }

    /// <summary>Today's date; the game reads no other clock of the wall.</summary>
    public ICalendar Calendar { get; }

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

    /// <summary>
    /// Runs one frame: as many steps as the pace asks for, the first with this frame's input and the others
    /// with none, then the steps of a catch-up if one was asked for.
    /// </summary>
    public void Step()
    {
        double raw = _clock.NextFrameSeconds();
        int pace = Time.Pace;
        PlayStep(raw, withInput: true, 1f / pace);
        for (int played = 1; played < Time.Pace && CanPlayOn; played++) PlayStep(raw, withInput: false, 1f / pace);
        CatchUp(raw);
    }

    private bool CanPlayOn => !Suspended && !Scenes.QuitRequested;

    private void PlayStep(double raw, bool withInput, float shownShare)
    {
        // A load is built at the start of the next step even while the game is suspended, so that what suspends
        // it (an advertisement card) stands over the scene being entered; the new scene's hooks wait for the game.
        if (Scenes.Pending != null) ApplyLoad(Scenes.TakePending()!);

        if (Suspended)
        {
            Input.BeginFrame();
            if (withInput) _inputSource.Read(Input);
            RunServices(raw);
            Audio.Output.Update(Audio.Listener, suspended: true, raw);
            return;
        }

        Time.Advance(raw, shownShare);
        Input.BeginFrame();
        if (withInput) _inputSource.Read(Input);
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

    /// <summary>Plays the steps a catch-up asked for; they stop early when the game cannot move on (paused, suspended, quitting).</summary>
    private void CatchUp(double raw)
    {
        var done = Time.CatchUpUntil;
        if (done == null) return;
        Time.EndCatchUp();
        for (int played = 0; played < GameTime.MaxCatchUpSteps && CanPlayOn && raw > 0d && Time.TimeScale > 0f && !done(); played++)
        {
            PlayStep(raw, withInput: false, shownShare: 0f);
        }
        Time.EndCatchUp();
    }

    /// <summary>Makes a new object at the root of the scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (_settingUp) throw new InvalidOperationException($"A template's set-up makes no objects ('{name}').");
        var created = new SceneObject(this, name, _serial++);
        if (parent == null) _roots.Add(created);
        else created.SetParent(parent);
        _recording?.Add(created);
        return created;
    }

    /// <summary>
    /// Copies a template into the scene; its creation hooks run once the whole tree is built. A reusable template's
    /// copy takes the tree of one of its destroyed copies when there is one, brought back as a new tree would be
    /// made, with its set-up run again.
    /// </summary>
    public TemplateCopy Spawn(ObjectTemplate template)
    {
        if (_recording != null) throw new InvalidOperationException($"A reusable template's build copies no other template ('{template.Name}').");
        _building++;
        SceneObject root;
        try
        {
            root = template.IsReusable && _copies.TryTake(template, out var reused) ? Revive(reused, template) : Build(template);
            _settingUp = true;
            template.SetUp(root);
        }
        finally
        {
            _settingUp = false;
            _building--;
        }
        FlushCreation();
        return new TemplateCopy(root);
    }

    /// <summary>
    /// Builds a tree of a reusable template now, while a scene loads, for a later copy of it (or of any template
    /// with the same build) to take: a copy that comes during the scene then makes nothing.
    /// </summary>
    public void MakeReady(ObjectTemplate template)
    {
        if (!template.IsReusable) throw new InvalidOperationException($"'{template.Name}' has no set-up, so its copies are not reused.");
        if (_recording != null) throw new InvalidOperationException($"A reusable template's build copies no other template ('{template.Name}').");
        _building++;
        _readying = true;
        try
        {
            var root = Build(template);
            _roots.Remove(root);
            root.MarkDestroyed();
            _copies.Return(root.Copy!);
        }
        finally
        {
            _readying = false;
            _building--;
        }
    }

    /// <summary>Destroys the copy unless it is already gone; a copy whose tree now serves a later one counts as gone.</summary>
    public void Destroy(TemplateCopy copy)
    {
        if (copy.IsAlive) Destroy(copy.Root!);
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

    /// <summary>The liveness test of a copy: false for no copy, a destroyed one, and one whose tree now serves a later copy.</summary>
    public static bool Exists(TemplateCopy copy) => copy.IsAlive;

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void AddRoot(SceneObject root) => _roots.Add(root);
    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void OnComponentAdded(Component component)
    {
        if (_settingUp) throw new InvalidOperationException($"A template's set-up adds no components ({component.GetType().Name}).");
        _recording?.Add(component);
        if (!_readying) Register(component);
    }

    private void Register(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                _unstarted.Add(behaviour);
                _unstartedAdded++;
                if (behaviour.HasTick && (Drawn || !behaviour.LooksOnly)) _ticking.Add(behaviour);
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
        _copies.Clear();
        Widgets.Reset();
        Time.Pace = 1;
        Time.EndCatchUp();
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

    private SceneObject Build(ObjectTemplate template)
    {
        _recording = template.IsReusable ? new ReusableCopy(template.Make) : null;
        try
        {
            var root = CreateObject(template.Name);
            template.Build(root);
            _recording?.Seal();
            return root;
        }
        finally
        {
            _recording = null;
        }
    }

    /// <summary>
    /// Brings back a destroyed copy's tree as a new copy of <paramref name="template"/>: each object with a new
    /// serial in the order they were made, the root named after the template and at the end of the roots, and
    /// every component registered again in the order it was added, so frame order and hooks go exactly as for a
    /// tree just built.
    /// </summary>
    private SceneObject Revive(ReusableCopy copy, ObjectTemplate template)
    {
        for (int i = 0; i < copy.NodeCount; i++)
        {
            var node = copy.NodeAt(i);
            node.Revive(i == 0 ? template.Name : copy.NameAt(i), _serial++);
            Widgets.Forget(node);
        }
        var root = copy.Root;
        _roots.Add(root);
        var components = copy.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour) behaviour.ForgetHooks();
            Register(components[i]);
        }
        return root;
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

    /// <summary>How many behaviours ever joined the unstarted ones, and that with the hierarchy version as the last finished pass saw them: while neither changes, none can newly start.</summary>
    private int _unstartedAdded;
    private (int Added, int Version) _startsLookedAt = (0, -1);

    private void DeliverSceneStarts()
    {
        var now = (_unstartedAdded, HierarchyVersion);
        if (now == _startsLookedAt) return;
        StartActive();
        _startsLookedAt = now;
    }

    /// <summary>Scene start goes to every behaviour active at the start of this phase, even if an earlier start hides it.</summary>
    private void StartActive()
    {
        int count = _unstarted.Count;
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _unstarted[i];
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
            var behaviour = _unstarted[i];
            if (!behaviour.StartQueued || !behaviour.Owner.IsAlive) continue;
            behaviour.StartQueued = false;
            behaviour.Started = true;
            behaviour.OnSceneStart();
        }
        _unstarted.RemoveAll(static b => b.Started);
    }

    /// <summary>Set when a behaviour stopped its ticks; the next tick pass leaves it out of the list.</summary>
    private bool _tickStopped;

    internal void OnTickStopped() => _tickStopped = true;

    private void Tick()
    {
        if (_tickStopped)
        {
            _ticking.RemoveAll(static b => b.TickStopped);
            _tickStopped = false;
        }
        int count = _ticking.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _ticking[i];
            if (behaviour.Started && !behaviour.TickStopped && behaviour.Owner.ActiveInHierarchy) behaviour.OnTick();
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
        // Only once every destroyed object is out of its parent does a tree show whether it is whole.
        foreach (var gone in _destroyed)
        {
            if (gone.Copy is { } copy && copy.IsIntact()) _copies.Return(copy);
        }
        _destroyed.Clear();
        Tasks.DropEnded();
        _unstarted.RemoveAll(static b => !b.Owner.IsAlive);
        _ticking.RemoveAll(static b => !b.Owner.IsAlive);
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
