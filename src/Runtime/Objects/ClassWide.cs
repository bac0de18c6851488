using System.Reflection;

namespace SnakesAndLadders.Runtime.Objects;

public static class ClassWide
{
    private static readonly List<FieldInfo> Fields = new();
    private static readonly HashSet<Assembly> Tracked = new();

    public static void Track(Assembly assembly)
    {
        lock (Fields)
        {
            if (!Tracked.Add(assembly)) return;
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (field.IsDefined(typeof(ClassWideAttribute))) Fields.Add(field);
                }
            }
        }
    }

    public static void Reset()
    {
        lock (Fields)
        {
            foreach (var field in Fields) field.SetValue(null, null);
        }
    }
}
