using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Tasks;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// Game logic attached to a scene object. The engine calls the hooks in its frame order:
/// creation as the object first comes into being active, scene start once before the first tick,
/// then a tick every frame while the object is active in the hierarchy.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, (bool HasTick, bool LooksOnly)> Kinds = new();

    /// <summary>Whether this kind of behaviour has a tick of its own; the engine ticks only those.</summary>
    internal readonly bool HasTick;

    /// <summary>Whether this kind of behaviour is marked <see cref="LooksOnlyAttribute"/>.</summary>
    internal readonly bool LooksOnly;

    /// <summary>Set by <see cref="StopTicking"/>; the engine leaves the behaviour out of its ticks from then on.</summary>
    internal bool TickStopped;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;

    protected Behaviour() => (HasTick, LooksOnly) = Kinds.GetOrAdd(GetType(), static kind => (HasOwnTick(kind), kind.IsDefined(typeof(LooksOnlyAttribute), false)));

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnSceneStart() { }
    protected internal virtual void OnTick() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    protected GameTime Time => Engine.Time;
    protected DevLog Log => Engine.Log;
    protected StoredSettings Settings => Engine.Settings;
    protected SceneDirector Scenes => Engine.Scenes;

    /// <summary>Starts a resumable task owned by this behaviour; it runs to its first wait at once.</summary>
    public void StartTask(IEnumerator<Wait> task) => Engine.Tasks.Start(this, task);

    /// <summary>
    /// Starts a resumable task that waits <paramref name="seconds"/> of scaled time and then runs <paramref name="then"/>;
    /// with a delegate made once (kept in a field) it allocates nothing.
    /// </summary>
    public void StartTask(float seconds, Action then) => Engine.Tasks.Start(this, seconds, then);

    public TemplateCopy Spawn(ObjectTemplate template) => Engine.Spawn(template);

    public void Destroy(SceneObject? target)
    {
        if (target != null) Engine.Destroy(target);
    }

    /// <summary>Destroys the copy unless it is already gone; a copy whose tree now serves a later one counts as gone.</summary>
    public void Destroy(TemplateCopy copy) => Engine.Destroy(copy);

    /// <summary>
    /// Ticks of this behaviour end here, for as long as its object lives: for a behaviour that finds, as it starts,
    /// that its ticks would change nothing anyone sees or reads.
    /// </summary>
    protected void StopTicking()
    {
        TickStopped = true;
        Engine.OnTickStopped();
    }

    /// <summary>For a reused tree: the hooks run again as for a new behaviour.</summary>
    internal void ForgetHooks()
    {
        Created = false;
        Started = false;
        StartQueued = false;
        TickStopped = false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    private static bool HasOwnTick(Type kind) =>
        kind.GetMethod(nameof(OnTick), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
