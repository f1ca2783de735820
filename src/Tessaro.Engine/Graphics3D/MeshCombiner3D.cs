using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// Bakes the visible renderers below its search roots into one mesh per material, drawn from child objects of its
/// own, so that a still model costs a few draws. Renderers it gathered stop drawing until the next combination or
/// <see cref="DestroyCombinedMeshes"/>. Objects on an excluded layer, and painted ones, are left out and draw themselves.
/// </summary>
public sealed class MeshCombiner3D : Component
{
    private readonly List<SceneObject> made = [];
    private readonly List<MeshRenderer3D> gathered = [];

    public List<SceneObject> SearchRoots { get; set; } = [];

    /// <summary>Layers whose objects are gathered.</summary>
    public uint IncludeMask { get; set; } = uint.MaxValue;

    /// <summary>Gives every combined mesh a mesh collider too.</summary>
    public bool AddMeshColliders { get; set; }

    /// <summary>Layer bits of the objects that hold the combined meshes.</summary>
    public uint ResultLayers { get; set; } = 1;

    /// <summary>The objects made by the last combination.</summary>
    public IReadOnlyList<SceneObject> Combined => made;

    /// <summary>Combines everything below the roots again; returns the renderers of the combined meshes.</summary>
    public List<MeshRenderer3D> CombineMesh()
    {
        DestroyCombinedMeshes();
        var toLocal = Matrix4x4.Invert(Owner.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var byMaterial = new Dictionary<Material3D, Mesh3D>();
        foreach (var renderer in Gather())
            Bake(renderer, renderer.Owner.WorldMatrix * toLocal, byMaterial);
        return byMaterial.Select((pair, i) => MakeResult(pair.Key, pair.Value, i)).ToList();
    }

    /// <summary>Removes the combined meshes and lets the gathered renderers draw themselves again.</summary>
    public void DestroyCombinedMeshes()
    {
        foreach (var renderer in gathered)
            renderer.CombinedAway = false;
        gathered.Clear();
        foreach (var obj in made)
        {
            if (!obj.IsDestroyed)
                obj.DestroyImmediate();
        }
        made.Clear();
    }

    private IEnumerable<MeshRenderer3D> Gather()
    {
        foreach (var root in SearchRoots)
        {
            if (root.IsDestroyed)
                continue;
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer3D>())
            {
                if (
                    renderer.IsVisible
                    && (renderer.Owner.Layers & IncludeMask) != 0
                    && !IsOwnResult(renderer)
                    && !IsPainted(renderer)
                )
                    yield return renderer;
            }
        }
    }

    private bool IsOwnResult(MeshRenderer3D renderer) => renderer.Owner.Parent == Owner;

    // A combined mesh cannot carry a paint layer, so a painted renderer keeps drawing itself.
    private static bool IsPainted(MeshRenderer3D renderer) =>
        renderer.Owner.GetComponent<PaintableMesh3D>() is { Enabled: true } paint
        && paint.Mask.IndexOfAnyExcept(0f) >= 0;

    private void Bake(MeshRenderer3D renderer, Matrix4x4 transform, Dictionary<Material3D, Mesh3D> byMaterial)
    {
        var source = renderer.Mesh!;
        for (var sub = 0; sub < source.SubMeshes.Count; sub++)
        {
            var material = renderer.MaterialFor(sub);
            if (!byMaterial.TryGetValue(material, out var target))
                byMaterial[material] = target = new Mesh3D { Name = "Combined " + material.Name };
            MeshBuilder3D.AppendSubMesh(target, source, sub, transform, 0);
        }
        renderer.CombinedAway = true;
        gathered.Add(renderer);
    }

    private MeshRenderer3D MakeResult(Material3D material, Mesh3D mesh, int index)
    {
        // The combined mesh is finished here and lives as long as the scene: it keeps no room to grow.
        mesh.TrimExcess();
        var obj = new SceneObject($"Combined_{index}_{material.Name}", Owner) { Layers = ResultLayers };
        var renderer = obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [material] });
        if (AddMeshColliders)
            obj.AddComponent(new MeshCollider3D { Mesh = mesh });
        made.Add(obj);
        return renderer;
    }

    protected internal override void OnDestroyed() => DestroyCombinedMeshes();
}
