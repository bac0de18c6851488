using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SnakesAndLadders.Runtime.Objects;

/// <summary>
/// The class-wide instance references of the tracked assemblies. Each is per thread, so games on different
/// threads (the parallel simulation) never see each other's instances; <see cref="Reset"/> clears the calling
/// thread's. Once an assembly is tracked, neither call takes a lock, so games starting at once never wait on each other.
/// </summary>
public static class ClassWide
{
    private static readonly object Gate = new();
    private static volatile Assembly[] _tracked = [];
    private static volatile FieldInfo[] _fields = [];

    /// <summary>Finds the assembly's class-wide fields; one that is not per thread is refused with its name.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Justification)]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = KeptWhole.Justification)]
    public static void Track(Assembly assembly)
    {
        if (Array.IndexOf(_tracked, assembly) >= 0) return;
        lock (Gate)
        {
            if (Array.IndexOf(_tracked, assembly) >= 0) return;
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
            _fields = [.. _fields, .. found];
            _tracked = [.. _tracked, assembly];
        }
    }

    /// <summary>Every class-wide field of the tracked assemblies.</summary>
    public static FieldInfo[] Fields => _fields;

    /// <summary>Clears every class-wide reference of the calling thread.</summary>
    public static void Reset()
    {
        foreach (var field in _fields) field.SetValue(null, null);
    }
}
