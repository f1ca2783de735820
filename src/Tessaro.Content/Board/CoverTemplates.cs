using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board;

/// <summary>The covers that lie over a slot and take its hits first: chain, net and the lid that hides the slot.</summary>
public static class CoverTemplates
{
    // Among covers in one slot the one drawn on top is hit first.
    private const int ChainOrder = 10;
    private const int NetOrder = 20;
    private const int LidOrder = 30;
    private const int FollowerOrder = 5;

    private static readonly string[] netParts = ["start", "center", "end"];

    public static readonly Template<Chain> Chain = new(
        nameof(Chain),
        root =>
            PieceKit.Build(
                root,
                PieceKit.Cover(new Chain { itemID = ItemID.Chain }, ChainOrder),
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Cover, "chain_1", "chain_2"),
                "ChainBreak"
            )
    );

    /// <summary>A bow tie that rides on its chip and goes where the chip goes.</summary>
    public static readonly Template<FollowContentModifier> BowTie = new(
        nameof(BowTie),
        root =>
        {
            var tie = PieceKit.Cover(new FollowContentModifier { itemID = ItemID.BowTie }, FollowerOrder);
            tie.isStopFallingModifier = false;
            tie.isFollowContentModifier = true;
            return PieceKit.Build(root, tie, PieceHits.Blocker, PieceLook.Of(BoardOrders.Cover, "bow_tie"), "Pop");
        }
    );

    public static readonly Template<Luoi> Luoi = new(nameof(Luoi), BuildNet);

    public static readonly Template<CheMap> CheMap = new(nameof(CheMap), BuildLid);

    private static readonly CornerKit.Look lidCorners = CornerKit.Look.Named(
        "cover",
        BoardOrders.Cover + 1,
        turns: true
    );

    private static CheMap BuildLid(SceneObject root)
    {
        // Like neighbours are found by the linked component's own kind.
        var linked = new BaseContentLinked { itemID = ItemID.CheMap };
        var lid = PieceKit.Build(
            root,
            PieceKit.Cover(new CheMap { itemID = ItemID.CheMap, isCheMap = true }, LidOrder, blocksFalling: true),
            PieceHits.Blocker,
            PieceLook.Of(BoardOrders.Cover, "cover_fill_1", "cover_fill_2", "cover_fill_3") with
            {
                size = CornerKit.JoinedSize,
            },
            "WoodBreak",
            linked
        );
        linked.corners = CornerKit.CoverCorners(PieceKit.ArtOf(root), lidCorners);
        lid.sprite = PieceLook.Folder + "cover_3";
        return lid;
    }

    private static Luoi BuildNet(SceneObject root)
    {
        var across = NetHolder(root, "Ngang", "h");
        var upright = NetHolder(root, "Doc", "v");
        var net = PieceKit.Cover(
            new Luoi
            {
                itemID = ItemID.Luoi,
                ngang = across,
                doc = upright,
            },
            NetOrder
        );
        PieceKit.Build(root, net, PieceHits.Blocker, new PieceLook([]), "ChainBreak");
        PieceKit.AddRenderer(net, across);
        PieceKit.AddRenderer(net, upright);
        net.sprite = PieceLook.Folder + "net_h_center";
        return net;
    }

    // Six looks per holder: start, middle and end of a line, then the same three cracked.
    private static SceneObject NetHolder(SceneObject root, string name, string axis)
    {
        var holder = new SceneObject(name, root);
        var plain = netParts.Select(p => $"{PieceLook.Folder}net_{axis}_{p}");
        var cracked = netParts.Select(p => $"{PieceLook.Folder}net_{axis}_{p}_cracked");
        holder.AddComponent(new SetRandomSprite { sprites = [.. plain, .. cracked], isRandom = false });
        holder.AddComponent(new BoardSprite { order = BoardOrders.Cover });
        holder.SetActive(false);
        return holder;
    }
}
