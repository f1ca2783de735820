/*
 * Collects the asset references a component holds, for the content check to resolve. In first
 * yields the sprite key of a built-in drawable, then reads by reflection the instance fields
 * FieldsOf selects. That selection depends only on the type, so it is cached per type, while
 * values are read anew on each enumeration.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Tessaro.Engine.Assets;

namespace Tessaro.Engine.Testing;

/// <summary>Finds the keys a component references: its fields of <see cref="AssetRef"/> and collections of them.</summary>
public static class AssetRefs
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();

    public static IEnumerable<AssetRef> In(object component)
    {
        if (Known(component) is { } known)
            yield return known;
        // The runtime type is used, so fields of derived classes are found too.
        foreach (var field in FieldsOf(component.GetType()))
        {
            switch (field.GetValue(component))
            {
                case AssetRef single when single != default:
                    yield return single;
                    break;
                // A null collection matches neither case and yields nothing.
                case IEnumerable<AssetRef> many:
                    foreach (var reference in many)
                        yield return reference;
                    break;
            }
        }
    }

    // The engine's own drawables name their sprites by key.
    private static AssetRef? Known(object component) =>
        component switch
        {
            Ui.Image { Sprite: { } key } => AssetRef.Sprite(key),
            Graphics.SpriteRenderer { Sprite: { } sprite } => AssetRef.Sprite(sprite.Key),
            _ => null,
        };

    /// <summary>
    /// Selection goes by declared type: a reference held in a field typed object is not seen.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        fields.GetOrAdd(
            type,
            static t =>
                Hierarchy(t)
                    .SelectMany(x => x.GetFields(Instance | BindingFlags.DeclaredOnly))
                    .Where(f => f.FieldType == typeof(AssetRef) || IsCollectionOfRefs(f.FieldType))
                    .ToArray()
        );

    private static bool IsCollectionOfRefs(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type) && typeof(IEnumerable<AssetRef>).IsAssignableFrom(type);

    /// <summary>
    /// GetFields omits private fields of base classes, so each level is asked for its own;
    /// DeclaredOnly keeps inherited ones from appearing twice.
    /// </summary>
    private static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            yield return t;
    }
}
