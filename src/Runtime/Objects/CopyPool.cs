using System.Diagnostics.CodeAnalysis;

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>The trees of destroyed copies of reusable templates, by the build that made them, waiting to serve the next copy.</summary>
internal sealed class CopyPool
{
    private readonly Dictionary<object, Stack<ReusableCopy>> _free = new(ReferenceEqualityComparer.Instance);

    public void Return(ReusableCopy copy)
    {
        if (!_free.TryGetValue(copy.Make, out var free))
        {
            free = new Stack<ReusableCopy>();
            _free.Add(copy.Make, free);
        }
        free.Push(copy);
    }

    public bool TryTake(ObjectTemplate template, [NotNullWhen(true)] out ReusableCopy? copy)
    {
        copy = null;
        return _free.TryGetValue(template.Make, out var free) && free.TryPop(out copy);
    }

    /// <summary>Lets every kept tree go: a scene load replaces the templates as well.</summary>
    public void Clear() => _free.Clear();
}
