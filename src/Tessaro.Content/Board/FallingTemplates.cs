using Tessaro.Board;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Falling;

namespace Tessaro.Content.Board;

/// <summary>The pieces that change where chips fall: the teleport with its two portals, and the level's walls.</summary>
public static class FallingTemplates
{
    public const string EntrySprite = "board/blockers/teleport_in";
    public const string ExitSprite = "board/blockers/teleport_out";
    public const string WallSprite = "board/blockers/wall";

    // Parts of the wall picture, a 160-unit square: bar down the left, bar along the top, round cap. The wall mesh
    // reads its rectangles from the bottom of the picture, so each is given as its distance from the bottom edge.
    private static readonly Rect verticalBar = new(0, 0.2f, 0.2f, 0.8f);
    private static readonly Rect horizontalBar = new(0.2f, 0.8f, 0.8f, 0.2f);
    private static readonly Rect cap = new(0.2f, 0.6f, 0.2f, 0.2f);

    public static readonly Template<Teleport> Teleport = new(nameof(Teleport), BuildTeleport);

    public static readonly Template<Wall> Wall = new(nameof(Wall), BuildWall);

    public static readonly Template<AntiGravitation> AntiGravitation = new(
        nameof(AntiGravitation),
        _ => new AntiGravitation { itemID = ItemID.AntiGravitation }
    );

    private static Teleport BuildTeleport(SceneObject root)
    {
        var enter = Portal(root, "Enter", EntrySprite);
        var exit = Portal(root, "Exit", ExitSprite);
        var teleport = new Teleport
        {
            itemID = ItemID.Teleport,
            isModifier = true,
            canDestroy = false,
            enter = enter,
            enterPosNode = new SceneObject("EnterPos", enter),
            exit = exit,
            exitPosNode = new SceneObject("ExitPos", exit),
            sprite = EntrySprite,
        };
        return PieceFlags.MarkSlotContent(teleport);
    }

    private static SceneObject Portal(SceneObject root, string name, string sprite)
    {
        var portal = new SceneObject(name, root);
        new SceneObject("Art", portal).AddComponent(new BoardSprite { key = sprite, order = BoardOrders.Floor });
        return portal;
    }

    private static Wall BuildWall(SceneObject root)
    {
        root.AddComponent(new MeshRenderer { SortingOrder = BoardOrders.Cover + 1 });
        var border = root.AddComponent(
            new BorderRenderer
            {
                vB = verticalBar,
                hB = horizontalBar,
                cR = cap,
            }
        );
        root.AddComponent(new WallLook { renderer = root.GetComponent<MeshRenderer>()!, sprite = WallSprite });
        return new Wall { itemID = ItemID.Wall, borderRenderer = border };
    }
}
