using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>The built-in resource templates that can be cloned by name.</summary>
public static class ResourceTemplates
{
    static readonly WorldLocal<Dictionary<string, ITemplate>> templates = new(() => []);

    /// <summary>Makes <paramref name="template"/> loadable under its name.</summary>
    public static void Register(ITemplate template) => templates.Value[template.Name] = template;

    /// <summary>A clone of the template of that name in the active scene, or null when there is none.</summary>
    public static SceneObject? Instantiate(string name)
    {
        // TODO(feature): fall back to the engine's content loader for resources that content has not registered
        if (!templates.Value.TryGetValue(name, out var template))
            return null;
        return Instantiation.Clone(template.Prepare());
    }
}
