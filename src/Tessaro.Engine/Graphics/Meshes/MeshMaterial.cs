namespace Tessaro.Engine.Graphics;

/// <summary>
/// A material with its own way of reading a mesh: it decides, from both texture channels, which picture each
/// triangle shows and where. A renderer with a material hands every draw to it.
/// </summary>
public abstract class MeshMaterial
{
    /// <summary>Draws the mesh through the context, whose transform is already the renderer's.</summary>
    public abstract void Draw(DrawContext context, Mesh mesh, uint tint);
}
