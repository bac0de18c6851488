using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Rewind;

/// <summary>
/// An engine's whole state as it stood at one moment, with the class-wide references of the calling thread, that
/// can be put back in place: every object the engine reaches (scene objects, components, lists, tasks, the clock,
/// the random stream, the settings, the frame services) gets back the field values it had, and whatever was made
/// since is simply no longer reached. So a game can play the same scene again and again on the trees it built
/// once, which allocates nothing. Strings, delegates, objects marked <see cref="SharedAcrossGamesAttribute"/> and
/// the .NET library's own objects other than its collections are taken as they are, never written.
/// </summary>
public sealed class EngineSnapshot
{
    private readonly object[] _objects;
    private readonly object[] _pristine;
    private readonly Action<object, object>[] _copiers;
    private readonly Array[] _arrays;
    private readonly Array[] _pristineArrays;
    private readonly FieldInfo[] _classWide;
    private readonly object?[] _classWideValues;
    private readonly int _thread;

    private EngineSnapshot(List<object> objects, List<Array> arrays, FieldInfo[] classWide)
    {
        _objects = [.. objects];
        _pristine = new object[_objects.Length];
        _copiers = new Action<object, object>[_objects.Length];
        for (int i = 0; i < _objects.Length; i++)
        {
            _pristine[i] = FieldCopier.Clone(_objects[i]);
            _copiers[i] = FieldCopier.For(_objects[i].GetType());
        }
        _arrays = [.. arrays];
        _pristineArrays = new Array[_arrays.Length];
        for (int i = 0; i < _arrays.Length; i++) _pristineArrays[i] = (Array)_arrays[i].Clone();
        _classWide = classWide;
        _classWideValues = new object?[classWide.Length];
        for (int i = 0; i < classWide.Length; i++) _classWideValues[i] = classWide[i].GetValue(null);
        _thread = Environment.CurrentManagedThreadId;
    }

    /// <summary>How many objects and arrays the snapshot puts back.</summary>
    public int Count => _objects.Length + _arrays.Length;

    /// <summary>Takes the engine's state now, with the calling thread's class-wide references.</summary>
    public static EngineSnapshot Of(Engine engine)
    {
        var walk = new Walk();
        walk.Visit(engine);
        var classWide = ClassWide.Fields;
        foreach (var field in classWide) walk.Visit(field.GetValue(null));
        walk.Run();
        return new EngineSnapshot(walk.Objects, walk.Arrays, classWide);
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
        private static readonly ConcurrentDictionary<Type, bool> ValuesWithObjects = new();
        private static readonly ConcurrentDictionary<Type, FieldInfo[]> ObjectFields = new();
        private static readonly ConcurrentDictionary<Type, bool> TakenAsTheyAre = new();
        private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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
            if (kind.IsValueType || IsTakenAsItIs(kind)) return;
            Objects.Add(value);
            foreach (var field in FieldsWithObjects(kind)) VisitInside(field.GetValue(value));
        }

        /// <summary>A field or element: an object to take, or a value whose own fields may hold objects.</summary>
        private void VisitInside(object? value)
        {
            if (value == null) return;
            var kind = value.GetType();
            if (!kind.IsValueType)
            {
                Visit(value);
                return;
            }
            foreach (var field in FieldsWithObjects(kind)) VisitInside(field.GetValue(value));
        }

        /// <summary>The instance fields of a class or value, its base classes' included, that can lead to an object; found once per type.</summary>
        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
        [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
        private static FieldInfo[] FieldsWithObjects(Type kind) => ObjectFields.GetOrAdd(kind, static type =>
        {
            var found = new List<FieldInfo>();
            for (var level = type; level != null && level != typeof(object); level = level.BaseType)
            {
                foreach (var field in level.GetFields(Fields))
                {
                    if (MayHoldObjects(field.FieldType)) found.Add(field);
                }
            }
            return [.. found];
        });

        /// <summary>Whether a field of this type can lead to an object: a reference, or a value with one inside.</summary>
        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
        private static bool MayHoldObjects(Type kind) =>
            !kind.IsValueType || !kind.IsPrimitive && !kind.IsEnum && !kind.IsPointer && ValuesWithObjects.GetOrAdd(kind, static value =>
                value.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(field => MayHoldObjects(field.FieldType)));

        /// <summary>Whether objects of this type are taken as they are; found once per type.</summary>
        private static bool IsTakenAsItIs(Type kind) => TakenAsTheyAre.GetOrAdd(kind, static type => FindTakenAsItIs(type));

        private static bool FindTakenAsItIs(Type kind)
        {
            if (kind == typeof(string) || typeof(MemberInfo).IsAssignableFrom(kind) || kind.IsDefined(typeof(SharedAcrossGamesAttribute), inherit: true)) return true;
            if (kind.IsGenericType && Array.IndexOf(Collections, kind.GetGenericTypeDefinition()) >= 0) return false;
            return IsLibrarys(kind.Assembly);
        }

        /// <summary>The .NET library's own objects (comparers, locks, text encoders) are shared; only its collections are a game's.</summary>
        private static bool IsLibrarys(Assembly assembly)
        {
            string name = assembly.GetName().Name ?? "";
            return assembly == typeof(object).Assembly || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal);
        }
    }
}
