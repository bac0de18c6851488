/*
 * Turns a list of uses between folders into one FolderCycle for each tangle. Find groups the
 * folders with StronglyConnectedGroups, which walks the lists made by Neighbours, then takes
 * ShortestRound through each group and keeps the group's other uses beside it. Names are compared
 * ordinally throughout, so the same uses give the same report on any machine.
 */
namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>Finds the tangles in a folder graph: the strongly connected groups of two folders or more.</summary>
public static class FolderCycles
{
    public static IReadOnlyList<FolderCycle> Find(IReadOnlyList<FolderUse> uses)
    {
        var cycles = new List<FolderCycle>();
        // A folder that no other folder leads back to forms a group of one, even if it uses
        // itself, and is dropped here.
        foreach (var group in StronglyConnectedGroups(uses).Where(group => group.Count > 1))
        {
            var inside = uses.Where(use => group.Contains(use.User) && group.Contains(use.Used)).ToList();
            var round = ShortestRound(group.Min(StringComparer.Ordinal)!, inside);
            var alsoInside = inside.Except(round).OrderBy(use => use.User, StringComparer.Ordinal)
                .ThenBy(use => use.Used, StringComparer.Ordinal).ToList();
            cycles.Add(new FolderCycle(round, alsoInside));
        }
        // Groups are found with the deepest first: with A <-> B, B -> C and C <-> D, the group of
        // C and D is complete before that of A and B.
        return [.. cycles.OrderBy(cycle => cycle.Round[0].User, StringComparer.Ordinal)];
    }

    /// <summary>Tarjan's algorithm over the folders, neighbours in name order so the result never varies.</summary>
    private static List<HashSet<string>> StronglyConnectedGroups(IReadOnlyList<FolderUse> uses)
    {
        var next = Neighbours(uses);
        var index = new Dictionary<string, int>();
        var lowest = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<HashSet<string>>();

        void Visit(string folder)
        {
            // The count is read before the folder is added, so the first folder gets 0, the next
            // 1.
            index[folder] = lowest[folder] = index.Count;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var used in next.GetValueOrDefault(folder, []))
            {
                if (!index.ContainsKey(used))
                {
                    Visit(used);
                    lowest[folder] = Math.Min(lowest[folder], lowest[used]);
                }
                else if (onStack.Contains(used))
                {
                    // A visited folder no longer on the stack belongs to a finished group and must
                    // not lower this one.
                    lowest[folder] = Math.Min(lowest[folder], index[used]);
                }
            }
            // Only the folder visited first in its group keeps lowest equal to index; the group is
            // then everything above it on the stack, and itself.
            if (lowest[folder] != index[folder]) return;
            var group = new HashSet<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            } while (member != folder);
            groups.Add(group);
        }

        foreach (var folder in next.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(folder)) Visit(folder);
        }
        return groups;
    }

    /// <summary>A breadth-first walk from the folder back to itself along the uses of its group.</summary>
    private static List<FolderUse> ShortestRound(string start, List<FolderUse> inside)
    {
        var cameBy = new Dictionary<string, FolderUse>();
        var waiting = new Queue<string>([start]);
        while (waiting.Count > 0)
        {
            string folder = waiting.Dequeue();
            foreach (var use in inside.Where(use => use.User == folder).OrderBy(use => use.Used, StringComparer.Ordinal))
            {
                // Tested before TryAdd, so the start never gets an entry in cameBy and the walk
                // back below ends at it.
                if (use.Used == start)
                {
                    var round = new List<FolderUse> { use };
                    // For (root) -> A -> B -> (root) the closing use is B's; A -> B and then
                    // (root) -> A are put in front of it.
                    for (string at = folder; at != start; at = cameBy[at].User) round.Insert(0, cameBy[at]);
                    return round;
                }
                if (cameBy.TryAdd(use.Used, use)) waiting.Enqueue(use.Used);
            }
        }
        // Not reached from Find, since in a group of two or more each folder has a way back to
        // itself.
        throw new InvalidOperationException($"No way from {start} back to itself in its own group.");
    }

    private static Dictionary<string, List<string>> Neighbours(IReadOnlyList<FolderUse> uses)
    {
        var next = new Dictionary<string, List<string>>();
        foreach (var use in uses.OrderBy(use => use.Used, StringComparer.Ordinal))
        {
            if (!next.TryGetValue(use.User, out var list)) next[use.User] = list = [];
            list.Add(use.Used);
            // A folder that is used but uses nothing gets an empty list, so that it is a key too.
            next.TryAdd(use.Used, []);
        }
        return next;
    }
}
