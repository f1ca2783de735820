using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// What a graphic draws with: it takes shapes in the graphic's local units and writes them into the draw list in
/// view pixels, with the graphic's group alpha and clip applied.
/// </summary>
public sealed class UiPainter
{
    private readonly UiDrawList list;
    private Matrix3x2 matrix;
    private float alpha;
    private Rect? clip;
    private Color tint = Color.White;

    internal UiPainter(UiDrawList list) => this.list = list;

    /// <summary>Local units to view pixels of the graphic being drawn.</summary>
    public Matrix3x2 Matrix => matrix;

    internal void Begin(Matrix3x2 localToView, float groupAlpha, Color stateTint, Rect? clipRect)
    {
        tint = stateTint;
        matrix = localToView;
        alpha = groupAlpha;
        clip = clipRect;
    }

    /// <summary>A rectangle showing the part <paramref name="uv"/> of a sprite (null: plain colour).</summary>
    public void Quad(string? sprite, Rect local, Rect uv, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0)
            return;
        var firstIndex = list.Indices.Count;
        var first = list.Vertices.Count;
        Vertex(local.Min, uv.Min, color);
        Vertex(new Vector2(local.XMax, local.Y), new Vector2(uv.XMax, uv.Y), color);
        Vertex(local.Max, uv.Max, color);
        Vertex(new Vector2(local.X, local.YMax), new Vector2(uv.X, uv.YMax), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
        list.AddMesh(sprite, firstIndex, clip);
    }

    /// <summary>A convex polygon as a triangle fan, each point with its texture coordinate.</summary>
    public void Polygon(string? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (points.Length < 3)
            return;
        var firstIndex = list.Indices.Count;
        var first = list.Vertices.Count;
        for (var i = 0; i < points.Length; i++)
            Vertex(points[i], uvs[i], color);
        for (var i = 1; i < points.Length - 1; i++)
            AddTriangle(first, first + i, first + i + 1);
        list.AddMesh(sprite, firstIndex, clip);
    }

    /// <summary>A run of text whose baseline starts at <paramref name="baseline"/> in local units.</summary>
    public void Text(string text, TextWeight weight, float size, Vector2 baseline, in TextLook style)
    {
        if (text.Length == 0)
            return;
        var scaleY = new Vector2(matrix.M21, matrix.M22).Length();
        var scaleX = new Vector2(matrix.M11, matrix.M12).Length();
        var run = new UiTextRun(
            text,
            weight,
            size * scaleY,
            Vector2.Transform(baseline, matrix),
            Fade(style.Color),
            Fade(style.OutlineColor),
            style.OutlineWidth * scaleY,
            Fade(style.ShadowColor),
            style.ShadowOffset * scaleY,
            scaleY > 0 ? scaleX / scaleY : 1f
        );
        list.AddText(run, clip);
    }

    private void AddTriangle(int a, int b, int c)
    {
        list.Indices.Add(a);
        list.Indices.Add(b);
        list.Indices.Add(c);
    }

    private Color Fade(Color color) => (color * tint).WithAlpha(color.A * tint.A * alpha);

    private void Vertex(Vector2 local, Vector2 uv, Color color) =>
        list.Vertices.Add(new UiVertex(Vector2.Transform(local, matrix), uv, Fade(color)));
}

/// <summary>The colours and effects of drawn text.</summary>
public readonly record struct TextLook(
    Color Color,
    Color OutlineColor = default,
    float OutlineWidth = 0f,
    Color ShadowColor = default,
    Vector2 ShadowOffset = default
);
