/*
 * Differences queues the named roots in pairs and Walk works through the queue breadth first.
 * Compare settles a pair at once where it can; otherwise it queues the pairs of its parts, each
 * with a longer path, so a report names the way from the root to the difference. The queue
 * replaces recursion, so a deep graph cannot exhaust the call stack. An empty list means that the
 * walk ran to its end without finding a difference.
 */
using System.Collections;
using System.Reflection;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// Walks two object graphs side by side and lists where they differ: every field of every object, the library's
/// own objects included, is compared; a value by equality, an object by taking its counterpart in the other graph
/// (the same one each time it is met), an object both graphs share by identity. Dictionaries and sets are compared
/// entry by entry in order, since their buckets follow identity hashes, which differ from one graph to the other.
/// </summary>
internal static class ObjectGraphs
{
    /// <summary>
    /// Checked between pairs only, so one pair with several differences can take the list a little
    /// past this number.
    /// </summary>
    private const int MostReported = 20;
    /// <summary>
    /// DeclaredOnly goes with the loop over base types in Compare: a type does not report its
    /// bases' private fields, and without the flag inherited public ones would be queued twice.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Roots are paired by position and named after the first list, so the second list must be at
    /// least as long and in the same order.
    /// </summary>
    public static List<string> Differences(IReadOnlyList<(string Name, object? Value)> first, IReadOnlyList<(string Name, object? Value)> second)
    {
        var walk = new Walk();
        for (int i = 0; i < first.Count; i++) walk.Pending.Enqueue((first[i].Name, first[i].Value, second[i].Value));
        walk.Run();
        return walk.Found;
    }

    private sealed class Walk
    {
        /// <summary>
        /// Keyed by reference, so two separate objects that call themselves equal, such as records,
        /// keep separate counterparts.
        /// </summary>
        private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);

        public Queue<(string Path, object? First, object? Second)> Pending { get; } = new();
        public List<string> Found { get; } = new();

        public void Run()
        {
            while (Found.Count < MostReported && Pending.TryDequeue(out var next)) Compare(next.Path, next.First, next.Second);
        }

        private void Compare(string path, object? first, object? second)
        {
            // Settles two nulls and objects that both graphs share, without walking into them.
            if (ReferenceEquals(first, second)) return;
            if (first == null || second == null || first.GetType() != second.GetType())
            {
                Found.Add($"{path}: {Describe(first)} against {Describe(second)}");
                return;
            }
            var kind = first.GetType();
            if (kind.IsPrimitive || kind.IsEnum || first is string || first is MemberInfo)
            {
                if (!first.Equals(second)) Found.Add($"{path}: {Describe(first)} against {Describe(second)}");
                return;
            }
            if (!kind.IsValueType)
            {
                // If an object was first paired with X and is now met opposite Y, the graphs are
                // wired differently even when X and Y hold equal values. Value types skip this, as
                // each read boxes a new copy without an identity.
                if (_counterparts.TryGetValue(first, out var counterpart))
                {
                    if (!ReferenceEquals(counterpart, second)) Found.Add($"{path}: a {kind.Name} that stands for another object here");
                    return;
                }
                // Entered before the fields are queued, so a cycle leading back here finds the
                // pair and stops.
                _counterparts.Add(first, second);
            }
            switch (first)
            {
                case Delegate action:
                    // A delegate is compared call by call, by method and target, rather than by
                    // its runtime fields. A closure arrives as a target and is then walked like
                    // any other object.
                    var (mine, theirs) = (action.GetInvocationList(), ((Delegate)second).GetInvocationList());
                    if (mine.Length != theirs.Length) Found.Add($"{path}: {mine.Length} calls against {theirs.Length}");
                    for (int i = 0; i < Math.Min(mine.Length, theirs.Length); i++)
                    {
                        if (mine[i].Method != theirs[i].Method) Found.Add($"{path}: calls {mine[i].Method.Name} against {theirs[i].Method.Name}");
                        Pending.Enqueue(($"{path}[{i}].Target", mine[i].Target, theirs[i].Target));
                    }
                    return;
                case Array array:
                    CompareItems(path, array, (Array)second);
                    return;
                // Only these exact types match. Their entries come as key and value pairs, whose
                // fields are walked in turn; a List goes on to the field loop, so its spare
                // capacity counts too.
                case IEnumerable items when kind.IsGenericType && kind.GetGenericTypeDefinition() is var made && (made == typeof(Dictionary<,>) || made == typeof(HashSet<>)):
                    CompareItems(path, items, (IEnumerable)second);
                    return;
            }
            for (var level = kind; level != null && level != typeof(object); level = level.BaseType)
            {
                foreach (var field in level.GetFields(InstanceFields).Where(f => !f.FieldType.IsPointer)) Pending.Enqueue(($"{path}.{field.Name}", field.GetValue(first), field.GetValue(second)));
            }
        }

        private void CompareItems(string path, IEnumerable first, IEnumerable second)
        {
            var mine = first.Cast<object?>().ToList();
            var theirs = second.Cast<object?>().ToList();
            // A difference in length is reported once, and only the common part is compared: for 3
            // items against 2, the first two pairs are queued.
            if (mine.Count != theirs.Count) Found.Add($"{path}: {mine.Count} items against {theirs.Count}");
            for (int i = 0; i < Math.Min(mine.Count, theirs.Count); i++) Pending.Enqueue(($"{path}[{i}]", mine[i], theirs[i]));
        }

        private static string Describe(object? value) => value switch
        {
            null => "null",
            string text => $"\"{text}\"",
            _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value.ToString()!,
            _ => $"a {value.GetType().Name}",
        };
    }
}
