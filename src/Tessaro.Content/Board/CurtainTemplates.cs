using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board;

/// <summary>The spring, the roller blind, the spider's web and the rope: covers hit through the slots they lie over.</summary>
public static class CurtainTemplates
{
    private const int CurtainOrder = 40;
    private const int ThreadOrder = 15;
    private const int RopeOrder = 12;
    private const int SpringOrder = 35;
    private const float HalfCell = Slot.CellSize / 2;

    /// <summary>Each cell of a spring shows the root's state: coiled while open, then pressed flat while closed.</summary>
    public static readonly Template<Spring> Spring = new(
        nameof(Spring),
        root =>
        {
            var spring = PieceKit.Build(
                root,
                PieceKit.Cover(new Spring { itemID = ItemID.Spring }, SpringOrder),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "spring_open", "spring_closed"),
                "Pop"
            );
            spring.OnValidate();
            return spring;
        }
    );

    public static readonly Template<RollCurtain> RollCurtain = new(nameof(RollCurtain), BuildCurtain);

    public static readonly Template<SpiderThread> SpiderThread = new(
        nameof(SpiderThread),
        root =>
            PieceKit.Build(
                root,
                PieceKit.Cover(new SpiderThread { itemID = ItemID.SpiderThread }, ThreadOrder),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "spider_thread"),
                "Pop"
            )
    );

    public static readonly Template<Rope> Rope = new(
        nameof(Rope),
        root =>
            PieceKit.Build(
                root,
                PieceKit.Cover(new Rope { itemID = ItemID.Rope }, RopeOrder),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "rope_1", "rope_2"),
                "ChainBreak"
            )
    );

    // The cloth hangs from the root's top-left corner; scaling its holder by columns and rows sizes it.
    private static RollCurtain BuildCurtain(SceneObject root)
    {
        var look = new SceneObject("RollCurtain", root);
        var cloth = new SceneObject("Cloth", look) { LocalPosition = new Vector3(-HalfCell, HalfCell, 0) };
        var picture = new SceneObject("Picture", cloth) { LocalPosition = new Vector3(HalfCell, -HalfCell, 0) };
        picture.AddComponent(
            new BoardSprite { key = PieceLook.Folder + "roll_curtain", order = BoardOrders.Cover + 2 }
        );
        var oneColumn = new SceneObject("Column1", look);
        var twoColumns = new SceneObject("Column2", look) { LocalPosition = new Vector3(HalfCell, 0, 0) };
        var curtain = PieceKit.Cover(
            new RollCurtain
            {
                itemID = ItemID.RollCurtain,
                objRollCurtain = look,
                curtain = cloth,
                curtainColumn = [oneColumn, twoColumns],
            },
            CurtainOrder
        );
        PieceKit.Build(root, curtain, PieceHits.Blocker, new PieceLook([]), "Pop");
        PieceKit.AddRenderer(curtain, picture);
        curtain.sprite = PieceLook.Folder + "roll_curtain";
        curtain.OnValidate();
        return curtain;
    }
}
