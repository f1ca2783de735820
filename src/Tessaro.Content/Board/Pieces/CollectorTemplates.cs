/*
 * Assembles the scene nodes and component of a curtain cover when its template is run on a root
 * node. BuildCurtain first makes the visible parts under one holder, because the Curtain component
 * takes references to them, then lets PieceKit.Build set up the piece. Only after that does it
 * move the holder under the root's art node, register the renderers and bind the clips. Counter
 * supplies the icon and number that show how many chips are left.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Collectors;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Pieces that open by collecting what the board gives them: the curtain that counts chips of its colour.</summary>
public static class CollectorTemplates
{
    private const int CurtainOrder = 20;
    private const float HalfCell = Slot.CellSize / 2;
    private const float IconSize = 0.42f;
    /// <summary>
    /// The count's style and box are in text units, and this scale brings them to board units: size
    /// 34 becomes 0.34 and width 60 becomes 0.6. Change it together with CountSize and CountWidth.
    /// </summary>
    private const float TextScale = 0.01f;
    private const float CountSize = 34f;
    private const float CountWidth = 60f;
    private static readonly string[] chipSprites =
    [
        "board/chips/red",
        "board/chips/green",
        "board/chips/blue",
        "board/chips/yellow",
        "board/chips/purple",
    ];

    public static readonly Template<Curtain> Curtain = new(nameof(Curtain), BuildCurtain);

    /// <summary>
    /// The root lays the parts over its group: a dark frame, the drape hanging from the top (it rolls up to open),
    /// and the gold lock bar across the middle with the counter on it.
    /// </summary>
    private static Curtain BuildCurtain(SceneObject root)
    {
        var show = new SceneObject("Curtain", root);
        var mid = PieceKit.Part(show, "Frame", "curtain_back", BoardOrders.Cover + 1);
        var bg = new SceneObject("Drape", show);
        // The cloth's centre hangs half a cell below the Drape node, so that node acts as the
        // pivot at its top edge.
        PieceKit.Part(bg, "Cloth", "curtain", BoardOrders.Cover + 2).LocalPosition = new Vector3(0, -HalfCell, 0);
        var lockTile = PieceKit.Part(show, "LockBar", "curtain_lock_bar", BoardOrders.Cover + 3);
        var lockLeft = PieceKit.Part(show, "LockLeft", "curtain_lock_end", BoardOrders.Cover + 4);
        var lockRight = PieceKit.Part(show, "LockRight", "curtain_lock_end", BoardOrders.Cover + 4);
        var curtain = PieceKit.Cover(
            new Curtain
            {
                itemID = ItemID.Curtain,
                showObj = show,
                bg = bg,
                mid = mid,
                lockTile = lockTile,
                lockLeft = lockLeft,
                lockRight = lockRight,
                counter = Counter(show),
                collectionEffect = CollectEffectTemplates.Collection.Main,
                NoSendOnTargetLayerChanged = true,
            },
            CurtainOrder,
            blocksFalling: true
        );
        // The look is empty because the pictures were made by hand above, so they also have to be
        // registered by hand below.
        PieceKit.Build(root, curtain, PieceHits.Blocker, new PieceLook([]), "Collect");
        show.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        // The Drape node has no picture of its own, so its first child, the cloth, is listed in
        // its place.
        foreach (var part in new[] { mid, bg.Children[0], lockTile, lockLeft, lockRight })
            PieceKit.AddRenderer(curtain, part);
        curtain.sprite = PieceLook.Folder + "curtain";
        // The type is written out in full because plain Curtain means the template field in this
        // class.
        PieceClips.Bind(root, curtain, PieceClips.Pulse, Tessaro.Pieces.Collectors.Curtain.CollectClip);
        PieceClips.Bind(root, curtain, PieceClips.Hop, "Pop", [Tessaro.Pieces.Collectors.Curtain.DestroyLockClip]);
        return curtain;
    }

    private static CurtainCounter Counter(SceneObject show)
    {
        var holder = new SceneObject("Counter", show);
        var icon = new SceneObject("Icon", holder) { LocalPosition = new Vector3(-0.16f, 0, 0) };
        // The spread gives each picker its own copy, so a change to one picker's list cannot reach
        // the shared array.
        var picker = icon.AddComponent(new SetRandomSprite { isRandom = false, sprites = [.. chipSprites] });
        // The icon spans about -0.37 to 0.05 and the text box -0.14 to 0.46, so they overlap and
        // the count takes the next higher order.
        icon.AddComponent(new BoardSprite { size = IconSize, order = BoardOrders.Cover + 5 });
        // Text is laid out in hundredths so that its texture is drawn sharp at this small size.
        var text = new SceneObject("Count", holder)
        {
            LocalPosition = new Vector3(0.16f, 0, 0),
            LocalScale = new Vector3(TextScale, TextScale, 1),
        };
        var count = text.AddComponent(
            new TextRenderer
            {
                Style = TextStyle.Title with { Size = CountSize },
                Size = new Vector2(CountWidth, CountSize * 1.2f),
                SortingOrder = BoardOrders.Cover + 6,
            }
        );
        return holder.AddComponent(
            new CurtainCounter
            {
                icon = picker,
                txtCount = count,
                countFx = BlastEffectTemplates.MatchBurst.Main,
            }
        );
    }
}
