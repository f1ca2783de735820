using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Villa;

/// <summary>A mesh object that authors may customise: it remembers where it stood before the first change.</summary>
public sealed class CustomInfo : Component
{
    public bool Mirrored;
    public OriginalTransform? originalTransform;
#pragma warning disable CS0169 // carried by the templates, read by nothing
    private bool mirrored;
#pragma warning restore CS0169

    public MeshRenderer3D? MeshFilter => Owner.GetComponent<MeshRenderer3D>();

    public string GetMeshName() => MeshFilter?.Mesh?.Name ?? "";

    public void ChangeToCustom() => originalTransform ??= new OriginalTransform(Owner);

    public void CopyTransform(SceneObject from)
    {
        ChangeToCustom();
        Owner.LocalPosition = from.LocalPosition;
        Owner.LocalRotation = from.LocalRotation;
        Owner.LocalScale = from.LocalScale;
    }
}

/// <summary>
/// Lets a mesh take its texture mapping from another of its coordinate sets, on a copy of its own so that the shared
/// mesh of other objects never changes.
/// </summary>
public sealed class UVHandler : Component
{
    private const int FirstExtraSet = 1;
    private const int LastExtraSet = 7;

    public int uvChannel = 1;

    private List<System.Numerics.Vector2>? initialUvs;
    private Mesh3D? initialMesh;
    private Mesh3D? mesh;
    private MeshRenderer3D? meshFilter;

    public void ChangeToSelectedChannel()
    {
        meshFilter ??= Owner.GetComponent<MeshRenderer3D>();
        if (meshFilter?.Mesh is null)
            return;
        initialMesh ??= meshFilter.Mesh;
        if (mesh is null)
        {
            mesh = initialMesh.Copy();
            meshFilter.Mesh = mesh;
        }
        initialUvs ??= [.. mesh.Uvs];
        ChangeToUVChannel(uvChannel - 1);
    }

    /// <summary>Copies coordinate set <paramref name="channel"/> + 1 into the primary set, for channels 1 to 7.</summary>
    public void ChangeToUVChannel(int channel)
    {
        if (mesh is null || channel < FirstExtraSet || channel > LastExtraSet || channel - 1 >= mesh.MoreUvs.Count)
            return;
        var source = mesh.MoreUvs[channel - 1];
        for (var i = 0; i < Math.Min(source.Count, mesh.Uvs.Count); i++)
            mesh.Uvs[i] = source[i];
        mesh.MarkChanged();
    }

    public void ResetUVChannel()
    {
        if (mesh is null || initialUvs is null)
            return;
        for (var i = 0; i < Math.Min(initialUvs.Count, mesh.Uvs.Count); i++)
            mesh.Uvs[i] = initialUvs[i];
        mesh.MarkChanged();
    }

    public void ResetOriginalMesh()
    {
        mesh = null;
        if (meshFilter is not null && initialMesh is not null)
            meshFilter.Mesh = initialMesh;
    }
}
