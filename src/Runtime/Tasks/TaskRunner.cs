using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Tasks;

/// <summary>
/// Resumable tasks: iterators started on a behaviour that wait in scaled time. They resume after the frame ticks,
/// in the order they were started, and end when their object is destroyed or its scene is left.
/// </summary>
public sealed class TaskRunner
{
    /// <summary>Waits end this close to their deadline, so that steps such as 1/60 s add up to whole seconds.</summary>
    private const double Tolerance = 1e-6;

    private readonly GameTime _time;
    private readonly List<RunningTask> _tasks = new();

    internal TaskRunner(GameTime time) => _time = time;

    public int Count => _tasks.Count;

    internal void Start(Behaviour owner, IEnumerator<Wait> body)
    {
        var task = new RunningTask(owner, body);
        if (Advance(task)) _tasks.Add(task);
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
                continue;
            }
            if (_time.Elapsed + Tolerance >= task.ResumeAt && !Advance(task)) task.Done = true;
        }
        _tasks.RemoveAll(static t => t.Done);
    }

    private bool Advance(RunningTask task)
    {
        if (!task.Body.MoveNext()) return false;
        task.ResumeAt = _time.Elapsed + Math.Max(0f, task.Body.Current.Seconds);
        return true;
    }

    private sealed class RunningTask(Behaviour owner, IEnumerator<Wait> body)
    {
        public Behaviour Owner { get; } = owner;
        public IEnumerator<Wait> Body { get; } = body;
        public double ResumeAt;
        public bool Done;
    }
}
