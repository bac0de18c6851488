using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// An engine's whole state as it stood at one moment, with the class-wide references of the calling thread, that
/// can be put back in place: every object the engine reaches (scene objects, components, lists, tasks, the clock,
/// the random stream, the settings, the frame services) gets back the field values it had, and whatever was made
/// since is simply no longer reached. So the simulation plays the match scene again and again on the trees it
/// built once, which allocates nothing. Strings, delegates, the media whose one instance serves the games of every
/// thread, and the .NET library's own objects other than its collections are taken as they are, never written.
/// </summary>
internal sealed class EngineSnapshot
{
    private const string GameKeptWhole = "The players' builds trim only the framework (partial trimming): the game's assemblies keep every type, field and method, and value types keep all their fields.";

    private readonly object[] _objects;
    private readonly object[] _pristine;
    private readonly Action<object, object>[] _copiers;
    private readonly Array[] _arrays;
    private readonly Array[] _pristineArrays;
    private readonly FieldInfo[] _classWide;
    private readonly object?[] _classWideValues;
    private readonly int _thread = Environment.CurrentManagedThreadId;

    private EngineSnapshot(Walk walk, FieldInfo[] classWide)
    {
        _objects = [.. walk.Objects];
        _copiers = [.. _objects.Select(o => Copier.For(o.GetType()))];
        _pristine = [.. _objects.Select(Copier.Clone)];
        _arrays = [.. walk.Arrays];
        _pristineArrays = [.. _arrays.Select(a => (Array)a.Clone())];
        _classWide = classWide;
        _classWideValues = [.. classWide.Select(f => f.GetValue(null))];
    }

    /// <summary>Takes the engine's state now, with the calling thread's class-wide references.</summary>
    public static EngineSnapshot Of(Engine engine)
    {
        var walk = new Walk();
        walk.Visit(engine);
        var classWide = ClassWide.Fields;
        foreach (var field in classWide) walk.Visit(field.GetValue(null));
        walk.Run();
        return new EngineSnapshot(walk, classWide);
    }

    /// <summary>Puts every object back as it stood when the snapshot was taken; on the thread that took it.</summary>
    public void Restore()
    {
        if (Environment.CurrentManagedThreadId != _thread) throw new InvalidOperationException("A snapshot is put back on the thread of its game.");
        for (int i = 0; i < _objects.Length; i++) _copiers[i](_objects[i], _pristine[i]);
        for (int i = 0; i < _arrays.Length; i++) Array.Copy(_pristineArrays[i], _arrays[i], _arrays[i].Length);
        for (int i = 0; i < _classWide.Length; i++) _classWide[i].SetValue(null, _classWideValues[i]);
    }

    /// <summary>Finds everything the engine reaches that a game can change.</summary>
    private sealed class Walk
    {
        private static readonly Type[] Collections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];

        /// <summary>Loaded or made once for the whole program and shared by the games of every thread, some filled in on first use.</summary>
        private static readonly Type[] SharedMedia = [typeof(Picture), typeof(Sprite), typeof(SoundClip), typeof(AnimationClip), typeof(AdIdentifiers)];

        private static readonly ConcurrentDictionary<Type, FieldInfo[]> ObjectFields = new();
        private static readonly ConcurrentDictionary<Type, bool> TakenAsTheyAre = new();

        /// <summary>Room for what a match scene reaches (some 5,000 objects and 1,500 arrays), so the walk does not grow its lists as it goes.</summary>
        private const int ObjectsExpected = 8192;

        /// <summary>
        /// What the walk has met, in several sets chosen by identity hash: one set for all would be a single array
        /// big enough for the large object heap, whose first megabytes a game's start-up (the board's odds) already
        /// takes, and one more large array there sets off a full collection.
        /// </summary>
        private readonly HashSet<object>[] _seen = [.. Enumerable.Range(0, SeenSets).Select(_ => new HashSet<object>(ObjectsExpected / SeenSets, ReferenceEqualityComparer.Instance))];

        private const int SeenSets = 8;
        private readonly Stack<object> _pending = new(ObjectsExpected / 8);

        public List<object> Objects { get; } = new(ObjectsExpected);
        public List<Array> Arrays { get; } = new(ObjectsExpected / 4);

        public void Visit(object? value)
        {
            if (value != null && _seen[(RuntimeHelpers.GetHashCode(value) & int.MaxValue) % SeenSets].Add(value)) _pending.Push(value);
        }

        public void Run()
        {
            while (_pending.TryPop(out var value)) Take(value);
        }

        private void Take(object value)
        {
            var kind = value.GetType();
            if (value is Delegate action)
            {
                if (action.HasSingleTarget) Visit(action.Target);
                else foreach (var part in action.GetInvocationList()) Visit(part.Target);
                return;
            }
            if (value is Array array)
            {
                Arrays.Add(array);
                if (!MayHoldObjects(kind.GetElementType()!)) return;
                foreach (object? item in array) VisitInside(item);
                return;
            }
            if (!kind.IsValueType)
            {
                if (IsTakenAsItIs(kind)) return;
                Objects.Add(value);
            }
            foreach (var field in FieldsWithObjects(kind)) VisitInside(field.GetValue(value));
        }

        /// <summary>A field or element: an object to take once, or a value whose own fields may hold objects.</summary>
        private void VisitInside(object? value)
        {
            if (value != null && value.GetType().IsValueType) Take(value);
            else Visit(value);
        }

        /// <summary>The instance fields of a class or value, its base classes' included, that can lead to an object; found once per type.</summary>
        private static FieldInfo[] FieldsWithObjects(Type kind) => ObjectFields.GetOrAdd(kind, static type => [.. Copier.FieldsOf(type).Where(f => MayHoldObjects(f.FieldType))]);

        /// <summary>Whether a field of this type can lead to an object: a reference, or a value with one inside.</summary>
        private static bool MayHoldObjects(Type kind) =>
            !kind.IsValueType || !kind.IsPrimitive && !kind.IsEnum && !kind.IsPointer && FieldsWithObjects(kind).Length > 0;

        /// <summary>Whether objects of this type are taken as they are; found once per type.</summary>
        private static bool IsTakenAsItIs(Type kind) => TakenAsTheyAre.GetOrAdd(kind, static type =>
            type == typeof(string) || typeof(MemberInfo).IsAssignableFrom(type) || SharedMedia.Any(shared => shared.IsAssignableFrom(type))
            || !(type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition())) && IsLibrarys(type.Assembly));

        /// <summary>The .NET library's own objects (comparers, locks, text encoders) are shared; only its collections are a game's.</summary>
        private static bool IsLibrarys(Assembly assembly)
        {
            string name = assembly.GetName().Name ?? "";
            return assembly == typeof(object).Assembly || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Copies every instance field of one object onto another of the same class, private and read-only fields and
    /// those of base classes included. Made once per class, it allocates nothing when it runs and goes through the
    /// runtime's write barriers as ordinary field stores do.
    /// </summary>
    private static class Copier
    {
        private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
        private static readonly Func<object, object> ShallowClone = (Func<object, object>)Delegate.CreateDelegate(
            typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

        /// <summary>A new object of the same class with the same field values, for an object that is not an array.</summary>
        public static object Clone(object source) => ShallowClone(source);

        /// <summary>Copies the second object's fields onto the first.</summary>
        public static Action<object, object> For(Type kind) => Copiers.GetOrAdd(kind, Make);

        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = GameKeptWhole)]
        [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = GameKeptWhole)]
        public static IEnumerable<FieldInfo> FieldsOf(Type kind)
        {
            for (var level = kind; level != null && level != typeof(object); level = level.BaseType)
            {
                foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)) yield return field;
            }
        }

        private static Action<object, object> Make(Type kind)
        {
            var method = new DynamicMethod($"CopyFieldsOf{kind.Name}", null, [typeof(object), typeof(object)], typeof(Copier).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            foreach (var field in FieldsOf(kind))
            {
                // (target).field = (source).field
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, kind);
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, kind);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
            il.Emit(OpCodes.Ret);
            return (Action<object, object>)method.CreateDelegate(typeof(Action<object, object>));
        }
    }
}
