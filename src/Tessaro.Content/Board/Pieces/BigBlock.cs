using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Pieces;

/// <summary>One sub-item of a big block: the cell it belongs to, where it sits in that cell and how it is drawn.</summary>
public sealed record SubItem(int x, int y, string sprite, Vector2 nudge = default, bool colored = false);

/// <summary>A big block's look: its body over width by height cells, its sub-items, the hits it takes and its sound.</summary>
public sealed record BigLook(
    string body,
    int width,
    int height,
    IEnumerable<SubItem> items,
    PieceHits hits,
    string sound,
    float itemSize = BigBlock.ItemSize
);

/// <summary>
/// Builds a big block's template: its body drawn once over all its cells, and its sub-items drawn over the body, each
/// taken away as it breaks, so the block shows how far it is worn down.
/// </summary>
public static class BigBlock
{
    /// <summary>The child of a sub-item that carries its drawing, for clips to move.</summary>
    public const string LookPath = "Look";
    public const float ItemSize = Slot.CellSize * 0.62f;

    /// <summary>The template of a big block that needs nothing beyond its look, named after its class.</summary>
    public static Template<T> Template<T>(Func<T> block, BigLook look)
        where T : BaseBigBlock => new(typeof(T).Name, root => Build(root, block(), look));

    public static T Build<T>(SceneObject root, T block, BigLook shape, Func<BaseContent>? part = null)
        where T : BaseBigBlock
    {
        block.isBlock = true;
        block.isBig = true;
        var art = new SceneObject(PieceKit.ArtPath, root);
        var look = new SceneObject("Body", art)
        {
            LocalPosition = new Vector3(
                (shape.width - 1) * Slot.CellSize / 2,
                (shape.height - 1) * Slot.CellSize / 2,
                0
            ),
        };
        look.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + shape.body,
                size = shape.width * Slot.CellSize,
                height = shape.height * Slot.CellSize,
                order = BoardOrders.Block,
            }
        );
        PieceKit.AddRenderer(block, look);
        var index = 0;
        foreach (var item in shape.items)
            block.items.Add(
                Item(block, art, item, shape.hits, shape.itemSize, index++, part?.Invoke() ?? new BaseContent())
            );
        block.OnValidate();
        block.layerCount = block.items.Count;
        block.sprite = PieceLook.Folder + shape.body;
        block.isListenContentDestroy = true;
        block.destroyingEffect = BlastEffectTemplates.MatchBurst.Main;
        block.hasDestroyingEffect = true;
        PieceKit.AddBreakFeedback(root, block, shape.sound, block.items.Count);
        block.ValidatePoint();
        return PieceFlags.MarkSlotContent(block);
    }

    private static BaseContent Item(
        BaseBigBlock block,
        SceneObject art,
        SubItem item,
        PieceHits hits,
        float size,
        int index,
        BaseContent part
    )
    {
        var holder = new SceneObject($"Item_{index}", art)
        {
            LocalPosition = new Vector3(
                item.x * Slot.CellSize + item.nudge.X,
                item.y * Slot.CellSize + item.nudge.Y,
                0
            ),
        };
        holder.AddComponent(part);
        part.posXInBig = item.x;
        part.posYInBig = item.y;
        part.hitByNearMatch = hits.HasFlag(PieceHits.NearMatch);
        part.hitByNearMatchColor = hits.HasFlag(PieceHits.NearMatchColor);
        part.hitByBomb = hits.HasFlag(PieceHits.Bomb);
        part.hitByMatchAtPos = hits.HasFlag(PieceHits.MatchAtPos);
        part.content = block;
        var sprite = item.sprite.Contains('/') ? item.sprite : PieceLook.Folder + item.sprite;
        var look = new SceneObject(LookPath, holder);
        look.AddComponent(
            new BoardSprite
            {
                key = sprite,
                size = size,
                order = BoardOrders.Block + 1,
            }
        );
        if (item.colored)
            part.spriteColors = [PieceKit.ColorPart(look, sprite)];
        PieceKit.AddRenderer(block, look);
        part.UpdateDestroyLayerReward();
        part.ValidatePoint();
        return part;
    }

    /// <summary>One sub-item in the middle of each cell of a width x height block.</summary>
    public static IEnumerable<SubItem> OnePerCell(int width, int height, string sprite, bool colored = false)
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            yield return new SubItem(x, y, sprite, colored: colored);
    }
}
