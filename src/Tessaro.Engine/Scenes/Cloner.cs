using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaro.Engine.Scenes;

/// <summary>Deep-clones object trees, remapping every reference that points inside the cloned tree.</summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldPlans = new();

    // Asking a type for its attribute costs a reflection walk; clones ask it of every field value, so once per type.
    private static readonly ConcurrentDictionary<Type, bool> byValueTypes = new();

    // A board's build clones thousands of lists and tables: each kind's maker is found once. A maker is a plain
    // generic method made for the kind, so a kind first met mid-level (a piece's first effect, the bot's first copy of
    // a special) costs a delegate instead of building and compiling a call, which took a frame several milliseconds.
    private static readonly ConcurrentDictionary<Type, Func<int, IList>> listMakers = new();
    private static readonly ConcurrentDictionary<Type, Func<IDictionary, IDictionary>> dictionaryMakers = new();

    private static Func<int, IList> ListMaker(Type type) => Maker<Func<int, IList>>(nameof(NewList), type);

    private static Func<IDictionary, IDictionary> DictionaryMaker(Type type) =>
        Maker<Func<IDictionary, IDictionary>>(nameof(NewDictionaryLike), type);

    private static TMaker Maker<TMaker>(string name, Type type)
        where TMaker : Delegate =>
        typeof(Cloner)
            .GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments())
            .CreateDelegate<TMaker>();

    private static IList NewList<T>(int capacity) => new List<T>(capacity);

    // An empty table that compares its keys as the source does.
    private static IDictionary NewDictionaryLike<TKey, TValue>(IDictionary source)
        where TKey : notnull => new Dictionary<TKey, TValue>(((Dictionary<TKey, TValue>)source).Comparer);

    public static T Clone<T>(SceneObject source, T main, SceneObject? parent, bool worldPositionStays)
        where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneDormant(source, map);
        Attach(copy, parent, worldPositionStays, source);
        return (T)map[main];
    }

    public static SceneObject CloneTree(SceneObject source, SceneObject? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneDormant(source, map);
        Attach(copy, parent, worldPositionStays, source);
        return copy;
    }

    public static void Rehearse(SceneObject source) =>
        CloneDormant(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static SceneObject CloneDormant(SceneObject source, Dictionary<object, object> map)
    {
        var copy = CopyNodes(source, null, map);
        foreach (var (original, clone) in map.ToArray())
        {
            if (original is Component)
                RemapFields((Component)clone, map);
        }
        return copy;
    }

    private static SceneObject CopyNodes(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = SceneObject.Dormant(source.Name);
        copy.Tag = source.Tag;
        copy.Layers = source.Layers;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        if (parent is not null)
            copy.AttachTo(parent, -1);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var clone = component.CloneShallow();
            ResetLifecycle(clone);
            map[component] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
                CopyNodes(child, copy, map);
        }
        return copy;
    }

    private static void Attach(SceneObject copy, SceneObject? parent, bool worldPositionStays, SceneObject source)
    {
        if (parent is null)
            copy.World.Scenes.ActiveScene.AttachRoot(copy);
        else
            copy.SetParent(parent, worldPositionStays);
        if (!worldPositionStays)
        {
            copy.LocalPosition = source.LocalPosition;
            copy.LocalRotation = source.LocalRotation;
            copy.LocalScale = source.LocalScale;
        }
    }

    private static void ResetLifecycle(Component clone)
    {
        clone.Owner = null!;
        clone.Created = false;
        clone.Started = false;
        clone.Live = false;
        clone.StartQueued = false;
        clone.Removing = false;
        clone.IsDestroyed = false;
        clone.Routines = null;
        clone.UpdateSlot = -1;
        clone.LateUpdateSlot = -1;
    }

    private static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null)
                continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
                field.SetValue(clone, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate action:
                return RemapDelegate(action, map);
            case Array array:
                return RemapArray(array, map);
            case IList list when IsGeneric(value, typeof(List<>)):
                return RemapList(list, map);
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
                return RemapDictionary(dictionary, map);
            case var _ when IsByValue(value.GetType()):
                return CloneRecord(value, map);
            default:
                return value;
        }
    }

    private static Delegate RemapDelegate(Delegate action, Dictionary<object, object> map)
    {
        var calls = action.GetInvocationList();
        var changed = false;
        for (var i = 0; i < calls.Length; i++)
        {
            var target = calls[i].Target;
            if (target is null || !map.TryGetValue(target, out var newTarget))
                continue;
            calls[i] = Delegate.CreateDelegate(calls[i].GetType(), newTarget, calls[i].Method);
            changed = true;
        }
        return changed ? Delegate.Combine(calls)! : action;
    }

    private static Array RemapArray(Array array, Dictionary<object, object> map)
    {
        var elementType = array.GetType().GetElementType()!;
        // Plain values (numbers, vectors, points of a trail) have nothing to remap: copying them one by one boxed
        // every element, a large share of what a level's build allocated.
        if (elementType.IsValueType && !IsByValue(Nullable.GetUnderlyingType(elementType) ?? elementType))
            return (Array)array.Clone();
        var copy = Array.CreateInstance(elementType, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            var item = array.GetValue(i);
            copy.SetValue(item is null ? null : RemapElement(item, map), i);
        }
        return copy;
    }

    private static IList RemapList(IList list, Dictionary<object, object> map)
    {
        var copy = listMakers.GetOrAdd(list.GetType(), ListMaker)(list.Count);
        foreach (var item in list)
            copy.Add(item is null ? null : RemapElement(item, map));
        return copy;
    }

    private static IDictionary RemapDictionary(IDictionary dictionary, Dictionary<object, object> map)
    {
        var copy = dictionaryMakers.GetOrAdd(dictionary.GetType(), DictionaryMaker)(dictionary);
        foreach (DictionaryEntry entry in dictionary)
            copy[RemapElement(entry.Key, map)] = entry.Value is null ? null : RemapElement(entry.Value, map);
        return copy;
    }

    private static bool IsByValue(Type type) =>
        byValueTypes.GetOrAdd(type, static t => t.IsDefined(typeof(CloneByValueAttribute), inherit: true));

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static object RemapElement(object item, Dictionary<object, object> map) =>
        item is SceneObject or Component or Delegate || IsByValue(item.GetType()) ? Remap(item, map) : item;

    /// <summary>A per-instance record: copied once per clone (shared copies stay shared), its fields remapped in turn.</summary>
    private static object CloneRecord(object record, Dictionary<object, object> map)
    {
        if (map.TryGetValue(record, out var copied))
            return copied;
        var copy = memberwiseClone(record);
        map[record] = copy;
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
                continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
                field.SetValue(copy, remapped);
        }
        return copy;
    }

    /// <summary>
    /// Whether a field of this declared type can hold a value that a clone remaps. A sealed type is the value's own
    /// type, so a sealed class that is no object, component, delegate, array or by-value record (a grid point, a
    /// clip, a sprite) is shared by every clone as it stands, and cloning need not read the field at all: a board's
    /// build reads every field of thousands of components.
    /// </summary>
    private static bool MayRemap(Type declared) =>
        !declared.IsValueType
        && declared != typeof(string)
        && (
            !declared.IsSealed
            || declared.IsArray
            || declared == typeof(SceneObject)
            || typeof(Component).IsAssignableFrom(declared)
            || typeof(Delegate).IsAssignableFrom(declared)
            || IsByValue(declared)
        );

    private static readonly Func<object, object> memberwiseClone = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private static FieldInfo[] FieldsOf(Type type) =>
        fieldPlans.GetOrAdd(
            type,
            static t =>
            {
                var fields = new List<FieldInfo>();
                for (
                    var level = t;
                    level is not null && level != typeof(Component) && level != typeof(object);
                    level = level.BaseType
                )
                {
                    const BindingFlags Declared =
                        BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly;
                    fields.AddRange(level.GetFields(Declared).Where(static f => MayRemap(f.FieldType)));
                }
                return fields.ToArray();
            }
        );
}
