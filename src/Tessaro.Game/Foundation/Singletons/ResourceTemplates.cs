using Tessaro.Engine;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>The built-in resource templates that can be cloned by name.</summary>
public static class ResourceTemplates
{
    static readonly WorldLocal<Dictionary<string, ITemplate>> templates = new(() => []);

    /// <summary>Makes <paramref name="template"/> loadable under its name.</summary>
    public static void Register(ITemplate template) => templates.Value[template.Name] = template;

    /// <summary>
    /// A clone of the template of that name in the active scene: a registered one, else one the content loader holds
    /// under that key; null when there is none.
    /// </summary>
    public static SceneObject? Instantiate(string name)
    {
        var template = templates.Value.GetValueOrDefault(name) ?? Loaded(name);
        return template is null ? null : Instantiation.Clone(template.Prepare());
    }

    // Asked only when the loader has the key, so that an absent resource answers null instead of a loader report.
    static ITemplate? Loaded(string name)
    {
        if (World.CurrentOrNull?.GetSystem<AssetLoader>() is not { } loader)
            return null;
        var key = new AssetRef(AssetKinds.Template, name);
        if (!loader.Resolves(key))
            return null;
        var handle = loader.Load<ITemplate>(key);
        // The template stays held: clones are made from it for as long as the game runs.
        return handle.Succeeded ? handle.Result : null;
    }
}
