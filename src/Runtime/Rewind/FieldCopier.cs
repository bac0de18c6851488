using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Rewind;

/// <summary>
/// Copies every instance field of one object onto another of the same class, private and read-only fields and
/// those of base classes included: the way a snapshot puts an object back. Made once per class, it allocates
/// nothing when it runs and goes through the runtime's write barriers as ordinary field stores do.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
    private static readonly Func<object, object> ShallowClone = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>A new object of the same class with the same field values, for an object that is not an array.</summary>
    public static object Clone(object source) => ShallowClone(source);

    public static Action<object, object> For(Type kind) => Copiers.GetOrAdd(kind, Make);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    private static Action<object, object> Make(Type kind)
    {
        var method = new DynamicMethod($"CopyFieldsOf{kind.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var level = kind; level != null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // (target).field = (source).field
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, kind);
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, kind);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
        }
        il.Emit(OpCodes.Ret);
        return (Action<object, object>)method.CreateDelegate(typeof(Action<object, object>));
    }
}
