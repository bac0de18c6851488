using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Tasks;

/// <summary>
/// Resumable tasks: iterators started on a behaviour that wait in scaled time, or single waits followed by one
/// action. They resume after the frame ticks, in the order they were started, and end when their object is
/// destroyed or its scene is left. A task is a value in the runner's list, so a single wait with an action made
/// once (a delegate kept in a field) starts without allocating.
/// </summary>
public sealed class TaskRunner
{
    /// <summary>Waits end this close to their deadline, so that steps such as 1/60 s add up to whole seconds.</summary>
    private const double Tolerance = 1e-6;

    private readonly GameTime _time;
    // Room for every task a match runs at once, so a replayed match grows nothing.
    private readonly List<RunningTask> _tasks = new(32);

    internal TaskRunner(GameTime time) => _time = time;

    public int Count => _tasks.Count;

    internal void Start(Behaviour owner, IEnumerator<Wait> body)
    {
        var task = new RunningTask(owner, body, then: null);
        if (Advance(ref task)) _tasks.Add(task);
    }

    internal void Start(Behaviour owner, float seconds, Action then)
    {
        var task = new RunningTask(owner, body: null, then);
        task.ResumeAt = _time.Elapsed + Math.Max(0f, seconds);
        _tasks.Add(task);
    }

    internal void ResumeDue()
    {
        // Tasks started while resuming are appended and looked at in this same pass, like any other.
        for (int i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (!task.Owner.Owner.IsAlive)
            {
                task.Done = true;
            }
            else if (_time.Elapsed + Tolerance >= task.ResumeAt)
            {
                if (task.Then != null)
                {
                    task.Done = true;
                    _tasks[i] = task;
                    task.Then();
                    continue;
                }
                if (!Advance(ref task)) task.Done = true;
            }
            else
            {
                continue;
            }
            _tasks[i] = task;
        }
        _tasks.RemoveAll(static t => t.Done);
    }

    /// <summary>Lets go of the tasks of destroyed objects at once, so none outlives its object into a reused tree.</summary>
    internal void DropEnded() => _tasks.RemoveAll(static t => !t.Owner.Owner.IsAlive);

    private bool Advance(ref RunningTask task)
    {
        if (!task.Body!.MoveNext()) return false;
        task.ResumeAt = _time.Elapsed + Math.Max(0f, task.Body.Current.Seconds);
        return true;
    }

    private struct RunningTask(Behaviour owner, IEnumerator<Wait>? body, Action? then)
    {
        public readonly Behaviour Owner = owner;
        public readonly IEnumerator<Wait>? Body = body;
        public readonly Action? Then = then;
        public double ResumeAt;
        public bool Done;
    }
}
