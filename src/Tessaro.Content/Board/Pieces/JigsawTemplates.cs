/*
 * Builds the templates for the jigsaw cover and for the bottle that goes with it. BuildJigsaw
 * first assembles a holder with the cut and a masked picture, then wires those parts into the
 * cover, and only after PieceKit.Build has made the art object does it hang the holder there. Cuts
 * supplies the cover's table from sets of joined sides to sprite keys, which relies on the letter
 * order in sideLetters.
 */
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Pieces.Jigsaws;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The jigsaw cover, cut into one drawing per set of joined sides, and the bottles that complete it.</summary>
public static class JigsawTemplates
{
    private const int JigsawOrder = 22;
    private const string CutPrefix = "jigsaw_";
    private const string SoloCut = "solo";

    /// <summary>
    /// Static fields initialise in textual order, so sideLetters is still null here; BuildJigsaw
    /// reads it through Cuts and must run only after the class has initialised.
    /// </summary>
    public static readonly Template<Jigsaw> Jigsaw = new(nameof(Jigsaw), BuildJigsaw);

    public static readonly Template<BaseBlock> JigsawBottle = new(
        Tessaro.Pieces.Jigsaws.Jigsaw.BottleName,
        root =>
            PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.JigsawBottle, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "jigsaw_bottle"),
                "GlassBreak"
            )
    );

    // Every subset of the four sides, named by its letters in the order left, right, top, bottom.
    private static readonly (char letter, Side side)[] sideLetters =
    [
        ('l', Side.Left),
        ('r', Side.Right),
        ('t', Side.Top),
        ('b', Side.Bottom),
    ];

    /// <summary>Each piece shows the cut of its place in the picture, dimmed until its bottle lands.</summary>
    private static Jigsaw BuildJigsaw(SceneObject root)
    {
        var holder = new SceneObject("Piece", root);
        var picker = holder.AddComponent(new SetRandomSprite { isRandom = false });
        var renderer = holder.AddComponent(new SpriteRenderer());
        holder.AddComponent(
            new BoardSprite { key = PieceLook.Folder + CutPrefix + SoloCut, order = BoardOrders.Cover + 1 }
        );
        // The picture sits under the mask and one order above the cut, so it draws over the cut.
        var clip = new SceneObject("Motif", holder);
        var motifClip = clip.AddComponent(new RectMask());
        var motif = new SceneObject("Picture", clip).AddComponent(
            new SpriteRenderer { SortingOrder = BoardOrders.Cover + 2 }
        );
        var jigsaw = PieceKit.Cover(
            new Jigsaw
            {
                itemID = ItemID.Jigsaw,
                pieceRenderer = renderer,
                pieceSprite = picker,
                motif = motif,
                motifClip = motifClip,
                motifSprite = PieceLook.Folder + "jigsaw_picture",
                sprites = Cuts(),
                collectionEffect = CollectEffectTemplates.Collection.Main,
                reachEffect = BlastEffectTemplates.MatchBurst.Main,
                NoSendOnTargetLayerChanged = true,
            },
            JigsawOrder,
            blocksFalling: true
        );
        // The empty look adds no drawings and leaves the layer count at 1, and Build sets no
        // sprite for it, hence the explicit one below.
        PieceKit.Build(root, jigsaw, PieceHits.Blocker, new PieceLook([]), "Collect");
        // The kit's hit and end clips scale the art object, so the holder must be its child to
        // move with them.
        holder.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        PieceKit.AddRenderer(jigsaw, holder);
        jigsaw.sprite = PieceLook.Folder + "jigsaw";
        return jigsaw;
    }

    private static List<SideSprite> Cuts() =>
        [
            .. Enumerable
                .Range(0, 1 << sideLetters.Length)
                .Select(mask =>
                {
                    // Bit i picks entry i of sideLetters: mask 5 (bits 0 and 2) gives left and
                    // top, so "jigsaw_lt"; mask 0 gives "jigsaw_solo".
                    var chosen = sideLetters.Where((_, i) => (mask & (1 << i)) != 0).ToList();
                    var suffix = chosen.Count == 0 ? SoloCut : new string([.. chosen.Select(s => s.letter)]);
                    return new SideSprite
                    {
                        sides = [.. chosen.Select(s => s.side)],
                        sprite = PieceLook.Folder + CutPrefix + suffix,
                    };
                }),
        ];
}
