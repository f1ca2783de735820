using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Foundation;

/// <summary>Registers its object under a text tag so that code can find scene objects by tag.</summary>
public sealed class ObjectTag : Component
{
    /// <summary>The moves counter of the level screen, where the end-of-level bonus starts.</summary>
    public const string MovesCounter = "MovesCounter";

    static readonly WorldLocal<Dictionary<string, List<SceneObject>>> registry = new(() => []);

    /// <summary>The tag set with the scene data.</summary>
    public string tag = "";

    /// <summary>The tag this object was registered under.</summary>
    public string _tag = "";

    public static Dictionary<string, List<SceneObject>> objects => registry.Value;

    protected override void OnCreate()
    {
        _tag = tag;
        if (!objects.TryGetValue(_tag, out var list))
            objects[_tag] = list = [];
        list.Add(Owner);
    }

    protected override void OnDestroyed()
    {
        if (!string.IsNullOrEmpty(_tag) && objects.TryGetValue(_tag, out var list))
            list.Remove(Owner);
    }

    /// <summary>A new list of the objects under the tag, in registration order; empty, never null.</summary>
    public static List<SceneObject> Get(string tag) => objects.TryGetValue(tag, out var list) ? [.. list] : [];

    /// <summary>A new list of each registered object's component <typeparamref name="T"/> (null where it has none).</summary>
    public static List<T?> Get<T>(string tag)
        where T : class => [.. Get(tag).Select(obj => obj.GetComponent<T>())];

    public static SceneObject? GetFirst(string tag) => Get(tag).FirstOrDefault();

    public static T? GetFirst<T>(string tag)
        where T : class => GetFirst(tag)?.GetComponent<T>();

    public static SceneObject? GetRandom(string tag) => Get(tag).GetRandom();

    public static T? GetRandom<T>(string tag)
        where T : class => GetRandom(tag)?.GetComponent<T>();
}
