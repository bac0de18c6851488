using System.Reflection;

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// The class-wide instance references of the tracked assemblies. Each is per thread, so games on different
/// threads (the parallel simulation) never see each other's instances; <see cref="Reset"/> clears the calling
/// thread's.
/// </summary>
public static class ClassWide
{
    private static readonly List<FieldInfo> Fields = new();
    private static readonly HashSet<Assembly> Tracked = new();

    /// <summary>Finds the assembly's class-wide fields; one that is not per thread is refused with its name.</summary>
    public static void Track(Assembly assembly)
    {
        lock (Fields)
        {
            if (Tracked.Contains(assembly)) return;
            var found = new List<FieldInfo>();
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (!field.IsDefined(typeof(ClassWideAttribute))) continue;
                    if (!field.IsDefined(typeof(ThreadStaticAttribute)))
                    {
                        throw new InvalidOperationException(
                            $"{type.FullName}.{field.Name} is class-wide but not [ThreadStatic]: games on other threads would share it.");
                    }
                    found.Add(field);
                }
            }
            Fields.AddRange(found);
            Tracked.Add(assembly);
        }
    }

    /// <summary>Clears every class-wide reference of the calling thread.</summary>
    public static void Reset()
    {
        lock (Fields)
        {
            foreach (var field in Fields) field.SetValue(null, null);
        }
    }
}
