namespace Tessaro.Engine.Graphics;

/// <summary>
/// Draws a run-time mesh at its object. With a sprite, the mesh's texture coordinates (0 to 1) map into the sprite's
/// part of its atlas page, so meshes and sprites of one page batch together.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The picture the mesh shows; plain colour when neither a sprite nor a texture is set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture to show, when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplied with every vertex colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A material that reads the mesh in its own way, both texture channels included; it takes over the draw.</summary>
    public MeshMaterial? Material { get; set; }

    private Vector2Buffer mapped;

    public override void Draw(DrawContext context)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.IndexCount < 3 || Color.A <= 0)
            return;
        if (Material is { } material)
        {
            context.SetTransform(Owner.WorldMatrix);
            material.Draw(context, mesh, PremultipliedColor.Pack(Color));
            return;
        }
        var texture = Texture ?? Texture.White;
        var uvs = mesh.Uvs;
        if (Sprite is not null)
        {
            if (!Sprite.TryGetPixels(out texture, out var rect))
                return;
            uvs = mapped.Map(uvs, rect);
        }
        context.SetTransform(Owner.WorldMatrix);
        context.AddMesh(texture, mesh.Positions, uvs, mesh.Colors, mesh.Indices, PremultipliedColor.Pack(Color));
    }
}

/// <summary>A reused array of texture coordinates mapped into a sprite's rectangle.</summary>
internal struct Vector2Buffer
{
    private System.Numerics.Vector2[]? items;

    public ReadOnlySpan<System.Numerics.Vector2> Map(ReadOnlySpan<System.Numerics.Vector2> uvs, Rect into)
    {
        if (items is null || items.Length < uvs.Length)
            items = new System.Numerics.Vector2[Math.Max(uvs.Length, 16)];
        for (var i = 0; i < uvs.Length; i++)
            items[i] = new(into.X + uvs[i].X * into.Width, into.Y + uvs[i].Y * into.Height);
        return items.AsSpan(0, uvs.Length);
    }
}
