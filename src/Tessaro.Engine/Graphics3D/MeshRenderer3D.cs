using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// Draws a <see cref="Mesh3D"/> on its object with one material per sub-mesh (the last material serves any further
/// sub-meshes). Renderers gathered into a combined mesh stop drawing themselves until the combination is undone.
/// </summary>
public sealed class MeshRenderer3D : Component
{
    private static readonly WorldLocal<List<MeshRenderer3D>> live = new(() => []);

    public Mesh3D? Mesh { get; set; }

    public List<Material3D> Materials { get; set; } = [];

    /// <summary>The first material; setting it replaces the first slot.</summary>
    public Material3D? SharedMaterial
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
                return;
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>True while a combined mesh draws this renderer's triangles instead of it.</summary>
    public bool CombinedAway { get; internal set; }

    /// <summary>
    /// Trims the meshes drawn anywhere under <paramref name="root"/>, active or not: for a template that is built once
    /// and kept, whose clones share its meshes. Gives back <paramref name="root"/>.
    /// </summary>
    public static SceneObject TrimMeshesUnder(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
            renderer.Mesh?.TrimExcess();
        return root;
    }

    /// <summary>Every live renderer of the running world, in the order they came alive.</summary>
    public static IReadOnlyList<MeshRenderer3D> All => live.Value;

    /// <summary>Whether the renderer shows this frame.</summary>
    public bool IsVisible => IsActiveAndEnabled && !CombinedAway && Mesh is not null && Materials.Count > 0;

    public Material3D MaterialFor(int subMesh) => Materials[Math.Min(subMesh, Materials.Count - 1)];

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable() => live.Value.Remove(this);
}
