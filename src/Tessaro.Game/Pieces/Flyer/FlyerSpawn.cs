using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Flyer;

/// <summary>Spawns pooled flyer parts from their templates, through the catalogue when it is running.</summary>
internal static class FlyerSpawn
{
    public static T Emit<T>(T template)
        where T : ILiveContent
    {
        if (Content.Instance is { } catalogue)
            return catalogue.Emit(template);
        var source = template.original ?? template.Owner;
        var clone = ObjectPool.For(source).Spawn().GetComponent<T>()!;
        clone.original = source;
        ILiveContent.Add(clone);
        return clone;
    }

    /// <summary>Spawns an effect at a position and plays it; a missing template shows nothing.</summary>
    public static void PlayAt(IEffect? template, System.Numerics.Vector3 position)
    {
        if (template is null)
            return;
        var effect = Emit(template);
        effect.Owner.Position = position;
        effect.Play(null);
    }
}
