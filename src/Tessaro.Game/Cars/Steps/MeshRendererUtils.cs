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

    public static void RemoveLastMaterial(MeshRenderer3D renderer)
    {
        if (renderer.Materials.Count > 0)
            renderer.Materials.RemoveAt(renderer.Materials.Count - 1);
    }
}
