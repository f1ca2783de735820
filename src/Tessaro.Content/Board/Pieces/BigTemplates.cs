using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Big;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Pieces under several cells: the statues, buried under a slab per cell that breaks in two hits.</summary>
public static class BigTemplates
{
    private const float Cell = Slot.CellSize;
    private static readonly string[] slabLayers = ["statue_slab_1", "statue_slab_2"];

    public static readonly Template<BigStatue> BigStatue1x2 = Statue(nameof(BigStatue1x2), ItemID.BigStatue1x2, 1, 2);

    public static readonly Template<BigStatue> BigStatue2x4 = Statue(nameof(BigStatue2x4), ItemID.BigStatue2x4, 2, 4);

    public static readonly Template<BigStatue> BigStatue3x4 = Statue(nameof(BigStatue3x4), ItemID.BigStatue3x4, 3, 4);

    private static Template<BigStatue> Statue(string name, ItemID id, int sizeX, int sizeY) =>
        new(name, root => BuildStatue(root, id, sizeX, sizeY));

    /// <summary>
    /// The statue is drawn over its whole box from the root cell, its bottom-left; each cell's slab lies on top and
    /// leaves the statue showing through more as it breaks.
    /// </summary>
    private static BigStatue BuildStatue(SceneObject root, ItemID id, int sizeX, int sizeY)
    {
        var turn = new SceneObject("Statue", root);
        var picture = new SceneObject("Picture", turn)
        {
            LocalPosition = new Vector3((sizeX - 1) * Cell / 2, (sizeY - 1) * Cell / 2, 0),
            LocalScale = new Vector3(sizeX, sizeY, 1),
        };
        var key = $"{PieceLook.Folder}big_statue_{sizeX}x{sizeY}";
        picture.AddComponent(new BoardSprite { key = key, order = BoardOrders.Floor });
        var statue = new BigStatue
        {
            itemID = id,
            isModifier = true,
            isBig = true,
            hasDirection = true,
            root = turn,
            sizeX = sizeX,
            sizeY = sizeY,
        };
        for (var x = 0; x < sizeX; x++)
        for (var y = 0; y < sizeY; y++)
            statue.items.Add(Part(turn, x, y));
        PieceKit.Build(root, statue, PieceHits.None, new PieceLook([]), "StoneBreak");
        turn.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        PieceKit.AddRenderer(statue, picture);
        foreach (var slab in statue.items.SelectMany(p => p.layerObjects).OfType<SceneObject>())
            PieceKit.AddRenderer(statue, slab);
        statue.sprite = key;
        statue.OnValidate();
        return statue;
    }

    // A part takes matches through its cell and blasts over it; its slab is whole, then cracked.
    private static BaseBigModifierContent Part(SceneObject turn, int x, int y)
    {
        var holder = new SceneObject($"Part_{x}_{y}", turn) { LocalPosition = new Vector3(x * Cell, y * Cell, 0) };
        var part = holder.AddComponent(
            new BaseBigModifierContent
            {
                posXInBig = x,
                posYInBig = y,
                hitByMatchAtPos = true,
                hitByBomb = true,
            }
        );
        for (var layer = 0; layer < slabLayers.Length; layer++)
        {
            var slab = new SceneObject($"Layer_{layer + 1}", holder);
            slab.AddComponent(
                new BoardSprite { key = PieceLook.Folder + slabLayers[layer], order = BoardOrders.Floor + 1 }
            );
            part.layerObjects.Add(slab);
        }
        return part;
    }
}
