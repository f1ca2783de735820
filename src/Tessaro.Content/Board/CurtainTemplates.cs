/*
 * Builds four covers as templates, each a component passed through PieceKit.Cover with its place
 * among the covers and then through PieceKit.Build. The thread and the rope have plain pictures,
 * while the spring and the curtain give Build an empty look and add their own drawing. The curtain
 * is a small tree of objects, laid out so that scaling one holder sizes the cloth.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board;

/// <summary>The spring, the roller blind, the spider's web and the rope: covers hit through the slots they lie over.</summary>
public static class CurtainTemplates
{
    /// <summary>
    /// These share a scale with the orders in CoverTemplates, where the cover on top is hit first.
    /// The rope (12) and thread (15) fall between the chain (10) and the net (20); the spring (35)
    /// and curtain (40) lie above the lid (30).
    /// </summary>
    private const int CurtainOrder = 40;
    private const int ThreadOrder = 15;
    private const int RopeOrder = 12;
    private const int SpringOrder = 35;
    private const float HalfCell = Slot.CellSize / 2;
    private const string RollClip = "Roll";
    private const float RollSeconds = 0.3f;

    /// <summary>The spring's coil lies on its root, stretched over the open line and pressed in while closed.</summary>
    public static readonly Template<Spring> Spring = new(
        nameof(Spring),
        root =>
        {
            var spring = PieceKit.Build(
                root,
                PieceKit.Cover(new Spring { itemID = ItemID.Spring }, SpringOrder),
                PieceHits.Blocker,
                new PieceLook([]),
                "Pop"
            );
            // Adds the drawing that the empty look left out, and needs the art object that Build
            // prepared.
            SpringCoil.Add(PieceKit.ArtOf(root), spring, BoardOrders.Cover);
            spring.sprite = PieceLook.Folder + "spring_open";
            // Called by hand once the coil and sprite are set, so that it works on the complete
            // piece.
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
        // This holder's origin is the corner that stays put when it is scaled.
        var cloth = new SceneObject("Cloth", look) { LocalPosition = new Vector3(-HalfCell, HalfCell, 0) };
        // The offset undoes the holder's, so at scale one the picture is centred on the root. At
        // two columns by three rows its centre moves to one half cell right and two half cells
        // down, while its top and left edges stay where they were. The squash clip finds this
        // object by the name Picture.
        var picture = new SceneObject("Picture", cloth) { LocalPosition = new Vector3(HalfCell, -HalfCell, 0) };
        picture.AddComponent(
            new BoardSprite { key = PieceLook.Folder + "roll_curtain", order = BoardOrders.Cover + 2 }
        );
        var oneColumn = new SceneObject("Column1", look);
        // Half a cell to the right is the middle of a cloth two columns wide, as the root's own
        // centre is for one column. Both markers hang from the look and not the cloth, so its
        // scaling does not move them.
        var twoColumns = new SceneObject("Column2", look) { LocalPosition = new Vector3(HalfCell, 0, 0) };
        var curtain = PieceKit.Cover(
            new RollCurtain
            {
                itemID = ItemID.RollCurtain,
                objRollCurtain = look,
                curtain = cloth,
                curtainColumn = [oneColumn, twoColumns],
                curtainAnim = [Roller(cloth)],
                hitParticle = [Dust(look)],
            },
            CurtainOrder
        );
        PieceKit.Build(root, curtain, PieceHits.Blocker, new PieceLook([]), "Pop");
        // The picture was made outside Build, so the curtain has to be told of it.
        PieceKit.AddRenderer(curtain, picture);
        curtain.sprite = PieceLook.Folder + "roll_curtain";
        curtain.OnValidate();
        return curtain;
    }

    // The rolled cloth gives a little jolt each time it takes up a row.
    private static ClipPlayer Roller(SceneObject cloth) =>
        cloth.AddComponent(
            new ClipPlayer
            {
                Clips =
                [
                    PieceClips.Squash(RollClip, RollSeconds, "Picture", new(1.04f, 0.9f, 1), new(0.98f, 1.03f, 1)),
                ],
                DefaultClip = RollClip,
            }
        );

    // Dust shaken out of the cloth where it rolls up.
    private static ParticleSystem Dust(SceneObject look)
    {
        // Sits on the cloth's top edge, but under the look, so the cloth's scale does not stretch
        // or shift the dust.
        var node = new SceneObject("Dust", look) { LocalPosition = new Vector3(0, HalfCell, 0) };
        var dust = Effects.BlastEffectTemplates.Sparks(8, 0.45f, "fx/smoke_puff");
        return node.AddComponent(dust);
    }
}
