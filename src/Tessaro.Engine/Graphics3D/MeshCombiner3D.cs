using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// Bakes the visible renderers below its search roots into one mesh per material (or one mesh with a sub-mesh per
/// material), drawn from child objects of its own, so that a still model costs a few draws. Renderers it gathered
/// stop drawing until the next combination or <see cref="DestroyCombinedMeshes"/>. Objects on an excluded layer, and painted ones, are left out and draw themselves.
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

    /// <summary>
    /// When set, a combination makes one mesh with a sub-mesh for each material, whose vertex lists are made with room
    /// for this many vertices and keep it: a model whose shown parts change as it is worked on then takes the same
    /// memory at every combination, as long as its owner gives the most it can show. Unset, each material gets a mesh
    /// of its own, trimmed to its contents.
    /// </summary>
    public int? SharedVertexRoom { get; set; }

    /// <summary>Combines everything below the roots again; returns the renderers of the combined meshes.</summary>
    public List<MeshRenderer3D> CombineMesh()
    {
        DestroyCombinedMeshes();
        var toLocal = Matrix4x4.Invert(Owner.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        return SharedVertexRoom is { } room ? CombineIntoOne(toLocal, room) : CombineByMaterial(toLocal);
    }

    private List<MeshRenderer3D> CombineByMaterial(Matrix4x4 toLocal)
    {
        var byMaterial = new Dictionary<Material3D, Mesh3D>();
        foreach (var renderer in Gather())
        {
            Bake(
                renderer,
                renderer.Owner.WorldMatrix * toLocal,
                material =>
                    byMaterial.TryGetValue(material, out var target)
                        ? (target, 0)
                        : (byMaterial[material] = new Mesh3D { Name = "Combined " + material.Name }, 0)
            );
        }
        return byMaterial.Select((pair, i) => MakeResult(pair.Value.Fitted(), [pair.Key], i)).ToList();
    }

    private List<MeshRenderer3D> CombineIntoOne(Matrix4x4 toLocal, int room)
    {
        var mesh = new Mesh3D { Name = "Combined" }.WithVertexRoom(room);
        mesh.SubMeshes.Clear();
        var materials = new List<Material3D>();
        foreach (var renderer in Gather())
            Bake(renderer, renderer.Owner.WorldMatrix * toLocal, material => (mesh, SubMeshOf(material, materials)));
        if (materials.Count == 0)
            return [];
        // Only a model that showed more than its room grew the vertex lists; it then keeps no spare room either.
        if (mesh.VertexCount > room)
            mesh.TrimExcess();
        else
            mesh.TrimIndexExcess();
        return [MakeResult(mesh, materials, 0)];
    }

    private static int SubMeshOf(Material3D material, List<Material3D> materials)
    {
        var index = materials.IndexOf(material);
        if (index >= 0)
            return index;
        materials.Add(material);
        return materials.Count - 1;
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

    // Each sub-mesh of the renderer goes to the mesh and sub-mesh that its material's triangles gather in.
    private void Bake(
        MeshRenderer3D renderer,
        Matrix4x4 transform,
        Func<Material3D, (Mesh3D Mesh, int SubMesh)> targetFor
    )
    {
        var source = renderer.Mesh!;
        for (var sub = 0; sub < source.SubMeshes.Count; sub++)
        {
            var (target, targetSub) = targetFor(renderer.MaterialFor(sub));
            MeshBuilder3D.AppendSubMesh(target, source, sub, transform, targetSub);
        }
        renderer.CombinedAway = true;
        gathered.Add(renderer);
    }

    private MeshRenderer3D MakeResult(Mesh3D mesh, List<Material3D> materials, int index)
    {
        var obj = new SceneObject($"Combined_{index}_{materials[0].Name}", Owner) { Layers = ResultLayers };
        var renderer = obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = materials });
        if (AddMeshColliders)
            obj.AddComponent(new MeshCollider3D { Mesh = mesh });
        made.Add(obj);
        return renderer;
    }

    protected internal override void OnDestroyed() => DestroyCombinedMeshes();
}
