using Tessaro.Engine.Graphics3D;

namespace Tessaro.Cars;

/// <summary>Switches materials between see-through and solid drawing, and edits a renderer's material list.</summary>
public static class MeshRendererUtils
{
    private const int TransparentQueue = 3000;

    public static void ToFadeMode(Material3D material)
    {
        material.Blend = BlendMode3D.Fade;
        material.RenderQueue = TransparentQueue;
    }

    public static void ToOpaqueMode(Material3D material)
    {
        material.Blend = BlendMode3D.Opaque;
        material.RenderQueue = -1;
    }

    public static void AddMaterial(MeshRenderer3D renderer, Material3D material)
    {
        if (!renderer.Materials.Contains(material))
            renderer.Materials.Add(material);
    }

    public static void AddMaterial(MeshRenderer3D renderer, Material3D material, int index) =>
        renderer.Materials.Insert(index, material);

    /// <summary>The renderer's own copy of its first material, made on first use; later calls return the same copy.</summary>
    public static Material3D OwnMaterial(MeshRenderer3D renderer)
    {
        var own = renderer.Owner.GetComponent<OwnMaterial3D>() ?? renderer.Owner.AddComponent(new OwnMaterial3D());
        if (own.instance is null || !ReferenceEquals(renderer.SharedMaterial, own.instance))
        {
            own.instance = renderer.SharedMaterial!.Copy();
            renderer.SharedMaterial = own.instance;
        }
        return own.instance;
    }

    public static void RemoveLastMaterial(MeshRenderer3D renderer)
    {
        if (renderer.Materials.Count > 0)
            renderer.Materials.RemoveAt(renderer.Materials.Count - 1);
    }
}

/// <summary>Remembers the material copy that belongs to one renderer alone.</summary>
public sealed class OwnMaterial3D : Tessaro.Engine.Scenes.Component
{
    public Material3D? instance;
}
