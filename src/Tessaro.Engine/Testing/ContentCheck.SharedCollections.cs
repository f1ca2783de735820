using System.Collections.Concurrent;
using System.Reflection;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Testing;

// Clones copy lists, arrays and dictionaries but share every other collection with their template, in every world of
// the process. A component whose field still holds its template's set, queue or stack once the copy has been created
// shares it with every other copy: one copy's entries show in another's, and copies in worlds stepped on other threads
// change it under one another.
public static partial class ContentCheck
{
    private static readonly Type[] sharedKinds =
    [
        typeof(HashSet<>),
        typeof(SortedSet<>),
        typeof(Queue<>),
        typeof(Stack<>),
        typeof(LinkedList<>),
        typeof(SortedDictionary<,>),
        typeof(SortedList<,>),
        typeof(OrderedDictionary<,>),
        typeof(ConcurrentQueue<>),
        typeof(ConcurrentStack<>),
        typeof(ConcurrentBag<>),
        typeof(ConcurrentDictionary<,>),
    ];

    /// <summary>
    /// The fields of the copy's created components that still hold the template's own collection of a kind clones do
    /// not copy. Objects and components are paired by their place in the tree, so those a hook adds are passed over.
    /// </summary>
    internal static IEnumerable<string> SharedCollections(string name, SceneObject template, SceneObject copy)
    {
        for (var i = 0; i < Math.Min(template.Components.Count, copy.Components.Count); i++)
        {
            var (source, cloned) = (template.Components[i], copy.Components[i]);
            if (source.GetType() != cloned.GetType() || !cloned.Created)
                continue;
            foreach (var field in CollectionFields(source.GetType()))
                if (field.GetValue(source) is { } held && ReferenceEquals(held, field.GetValue(cloned)))
                    yield return $"Template \"{name}\": {source.GetType().Name}.{field.Name} is one collection shared by every copy";
        }
        for (var i = 0; i < Math.Min(template.ChildCount, copy.ChildCount); i++)
            foreach (var shared in SharedCollections(name, template.GetChild(i), copy.GetChild(i)))
                yield return shared;
    }

    private static IEnumerable<FieldInfo> CollectionFields(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            foreach (var field in level.GetFields(Declared))
                if (IsSharedKind(field.FieldType))
                    yield return field;
    }

    private static bool IsSharedKind(Type type) =>
        type.IsGenericType && sharedKinds.Contains(type.GetGenericTypeDefinition());
}
