using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Rules;

/// <summary>
/// The rails that close a deep level's window above and below as it scrolls, each a strip of the board's frame across
/// the shaft, and the clip that keeps the rows beyond them, which are not in play, out of sight.
/// </summary>
public static class DeepWindowEdges
{
    public static DeepLevelEdges Build(SceneObject parent)
    {
        var root = new SceneObject(nameof(DeepLevelEdges), parent);
        var top = Rail(root, "Top", DeepEdgeRail.Above);
        var bottom = Rail(root, "Bottom", DeepEdgeRail.Below);
        var edges = root.AddComponent(new DeepLevelEdges { top = top, bottom = bottom });
        root.AddComponent(new DeepWindowClip { edges = edges });
        return edges;
    }

    private static SceneObject Rail(SceneObject root, string name, int outward)
    {
        var rail = new SceneObject(name, root);
        rail.AddComponent(new DeepEdgeRail { outward = outward });
        rail.SetActive(false);
        return rail;
    }
}

/// <summary>One rail of a deep window, laid across as many columns as the board has, facing away from the window.</summary>
public sealed class DeepEdgeRail : Component
{
    public const int Above = 1;
    public const int Below = -1;

    // Within this part of a row of the shaft's end, a rail counts as lying on it.
    private const float EndSlack = 0.05f;
    private const string Layer = nameof(SortingLayer.Foreground);

    /// <summary><see cref="Above"/> for the window's top rail, <see cref="Below"/> for its foot.</summary>
    public int outward;

    private readonly List<SpriteRenderer> strips = [];
    private int builtColumns;

    protected override void OnLateUpdate()
    {
        var columns = Slot.all.column;
        if (columns == 0)
            return;
        if (columns != builtColumns)
        {
            builtColumns = columns;
            LayStrips(columns);
        }
        ShowUnlessAtTheShaftsEnd();
    }

    /// <summary>
    /// Whether the rail lies on the top or the foot of the shaft, where the board's own frame closes the window, and
    /// the top keeps the generators' mouths in sight.
    /// </summary>
    public bool OnTheShaftsEnd
    {
        get
        {
            var row = Owner.LocalPosition.Y / Slot.CellSize;
            return outward > 0 ? row > Slot.all.row - EndSlack : row < EndSlack;
        }
    }

    private void ShowUnlessAtTheShaftsEnd()
    {
        var atEnd = OnTheShaftsEnd;
        foreach (var strip in strips)
            strip.Enabled = !atEnd && strip.Owner.ActiveSelf;
    }

    private void LayStrips(int columns)
    {
        while (strips.Count < columns)
            strips.Add(Piece("Strip", SlotFrame.EdgeSprite, 1));
        for (var x = 0; x < strips.Count; x++)
        {
            var strip = strips[x];
            strip.Owner.SetActive(x < columns);
            strip.Owner.LocalPosition = new Vector3((x + 0.5f) * Slot.CellSize, outward * SlotFrame.Thickness / 2, 0);
            // The frame's art has its rim on top: the foot's rail turns it to face down, away from the window.
            strip.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, outward > 0 ? 0f : MathF.PI);
            strip.Size = new Vector2(Slot.CellSize, SlotFrame.Thickness);
        }
    }

    private SpriteRenderer Piece(string name, string key, int order)
    {
        var piece = new SceneObject(name, Owner).AddComponent(new SpriteRenderer());
        piece.Sprite = World.Services.TryGet<SpriteLibrary>(out var library) ? library.Find(key) : null;
        piece.SortingLayerName = Layer;
        piece.SortingOrder = order;
        return piece;
    }
}
