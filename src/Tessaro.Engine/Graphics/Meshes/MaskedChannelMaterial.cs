using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Reads the second texture channel as a mask and a map: a vertex whose first coordinate there is negative belongs
/// to a plain interior, drawn in <see cref="InteriorColor"/>; every other vertex carries its own coordinates into
/// <see cref="Picture"/>. A triangle counts as interior only when all three of its vertices are.
/// </summary>
public sealed class MaskedChannelMaterial : MeshMaterial
{
    /// <summary>The texture the mapped vertices read, through their second channel.</summary>
    public Texture Picture { get; set; } = Texture.White;

    /// <summary>
    /// A sprite to read in place of <see cref="Picture"/>: the mapped coordinates (0 to 1, v from the top) land in its
    /// part of its atlas page, so the picture can be one drawing among the others.
    /// </summary>
    public Sprite? PictureSprite { get; set; }

    /// <summary>The colour of interior triangles.</summary>
    public Color InteriorColor { get; set; } = Color.White;

    private readonly List<int> interior = [];
    private readonly List<int> mapped = [];
    private uint[] interiorColors = [];
    private Vector2Buffer inSprite;

    public override void Draw(DrawContext context, Mesh mesh, uint tint)
    {
        var channel = mesh.Uvs2;
        if (channel.Length != mesh.VertexCount)
        {
            context.AddMesh(Picture, mesh.Positions, mesh.Uvs, mesh.Colors, mesh.Indices, tint);
            return;
        }
        Split(mesh.Indices, channel);
        if (interior.Count > 0)
            context.AddMesh(Texture.White, mesh.Positions, mesh.Uvs, InteriorColors(mesh), interior.ToArray(), tint);
        if (mapped.Count > 0 && PictureOf(channel, out var picture, out var coordinates))
            context.AddMesh(picture, mesh.Positions, coordinates, mesh.Colors, mapped.ToArray(), tint);
    }

    // A sprite not yet rasterised shows nothing for this frame rather than the whole page.
    private bool PictureOf(ReadOnlySpan<Vector2> channel, out Texture picture, out ReadOnlySpan<Vector2> coordinates)
    {
        coordinates = channel;
        picture = Picture;
        if (PictureSprite is null)
            return true;
        if (!PictureSprite.TryGetPixels(out picture, out var rect))
            return false;
        coordinates = inSprite.Map(channel, rect);
        return true;
    }

    private static bool IsInterior(Vector2 coordinates) => coordinates.X < 0f;

    private void Split(ReadOnlySpan<int> indices, ReadOnlySpan<Vector2> channel)
    {
        interior.Clear();
        mapped.Clear();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var inside =
                IsInterior(channel[indices[i]])
                && IsInterior(channel[indices[i + 1]])
                && IsInterior(channel[indices[i + 2]]);
            var into = inside ? interior : mapped;
            into.Add(indices[i]);
            into.Add(indices[i + 1]);
            into.Add(indices[i + 2]);
        }
    }

    // The vertex colours multiplied by the interior colour.
    private ReadOnlySpan<uint> InteriorColors(Mesh mesh)
    {
        if (interiorColors.Length < mesh.VertexCount)
            interiorColors = new uint[mesh.VertexCount];
        var colors = mesh.Colors;
        var fill = PremultipliedColor.Pack(InteriorColor);
        for (var i = 0; i < colors.Length; i++)
            interiorColors[i] = ColorMath.Multiply(colors[i], fill);
        return interiorColors.AsSpan(0, colors.Length);
    }
}
