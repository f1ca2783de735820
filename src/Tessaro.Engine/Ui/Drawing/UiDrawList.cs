using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>One corner of an interface triangle, in view pixels; the texture coordinate is a fraction of the sprite.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>The two weights of the interface's typeface.</summary>
public enum TextWeight
{
    /// <summary>Body text.</summary>
    Bold,

    /// <summary>Titles and numbers.</summary>
    Black,
}

/// <summary>A run of text of one style, placed at its left end on the baseline, in view pixels.</summary>
public readonly record struct UiTextRun(
    string Text,
    TextWeight Weight,
    float PixelSize,
    Vector2 Baseline,
    Color Color,
    Color OutlineColor,
    float OutlinePixels,
    Color ShadowColor,
    Vector2 ShadowPixels,
    float StretchX = 1f
);

/// <summary>What one draw command holds.</summary>
public enum UiCommandKind
{
    /// <summary>Triangles of one sprite (or plain colour when the sprite is null).</summary>
    Mesh,

    /// <summary>One text run.</summary>
    Text,
}

/// <summary>One step of drawing the interface, clipped to a view rectangle when <see cref="Clip"/> is set.</summary>
public readonly record struct UiDrawCommand(
    UiCommandKind Kind,
    string? Sprite,
    int FirstIndex,
    int IndexCount,
    int TextIndex,
    Rect? Clip
);

/// <summary>
/// The interface of a frame as flat geometry, back to front: triangles of sprites and runs of text. The interface
/// fills it; the renderer turns it into draw calls.
/// </summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<UiTextRun> Texts { get; } = [];

    public List<UiDrawCommand> Commands { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Texts.Clear();
        Commands.Clear();
    }

    /// <summary>Adds triangles that use vertices added since <paramref name="firstVertex"/>.</summary>
    internal void AddMesh(string? sprite, int firstIndex, Rect? clip)
    {
        var count = Indices.Count - firstIndex;
        if (count == 0)
            return;
        var last = Commands.Count - 1;
        // Neighbouring triangles of the same sprite and clip share a command.
        if (
            last >= 0
            && Commands[last] is { Kind: UiCommandKind.Mesh } previous
            && previous.Sprite == sprite
            && previous.Clip == clip
            && previous.FirstIndex + previous.IndexCount == firstIndex
        )
        {
            Commands[last] = previous with { IndexCount = previous.IndexCount + count };
            return;
        }
        Commands.Add(new UiDrawCommand(UiCommandKind.Mesh, sprite, firstIndex, count, -1, clip));
    }

    internal void AddText(UiTextRun run, Rect? clip)
    {
        Texts.Add(run);
        Commands.Add(new UiDrawCommand(UiCommandKind.Text, null, 0, 0, Texts.Count - 1, clip));
    }
}
