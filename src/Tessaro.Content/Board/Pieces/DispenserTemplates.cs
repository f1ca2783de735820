/*
 * Builds the templates of three blocks that give out goal items, all through the shared Dispenser
 * method. That method sets the block's flags, ties the generator to the item it gives out, and has
 * PieceKit.Build set up the piece. Each template then adds what is its own to the finished block:
 * a collect point, shake clips, or the mailbox's closed look. Those additions rely on the
 * generator and art node, so they must follow the Dispenser call.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Dispensers;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Blocks that hand out one goal item per hit until the goal needs no more: cookie jar, UFO launcher, mailbox.</summary>
public static class DispenserTemplates
{
    // The open look, under the drawing that the mailbox's state layer moves.
    private const string OpenLook = "Layer_1";

    public static readonly Template<CookiesJar> CookiesJar = new(
        nameof(CookiesJar),
        root =>
        {
            var jar = Dispenser(
                root,
                new CookiesJar { itemID = ItemID.CookiesJar },
                new CookiesJarContent(),
                ItemID.CookiesJarItem,
                "cookies_jar"
            );
            // This point lies a quarter of a board unit above the root's origin.
            jar.collectTf = new SceneObject("Collect", root) { LocalPosition = new Vector3(0, 0.25f, 0) };
            // The first name in the list gets no shake here and each later one does, so the order
            // of GetAnimationNames matters.
            foreach (var rung in jar.GetAnimationNames().Skip(1))
                BigBlockClips.Shake(root, jar, rung);
            return jar;
        }
    );

    public static readonly Template<LauncherUFO> LauncherUFO = new(
        nameof(LauncherUFO),
        root =>
        {
            var launcher = Dispenser(
                root,
                new LauncherUFO { itemID = ItemID.LauncherUFO },
                new LauncherUFOContent(),
                ItemID.UFO,
                "launcher_ufo"
            );
            // Plain LauncherUFO would mean the template field here, hence the full type name.
            BigBlockClips.Shake(root, launcher, Tessaro.Pieces.Dispensers.LauncherUFO.LaunchClip);
            return launcher;
        }
    );

    /// <summary>A mailbox never breaks: spent, its slot is boarded up and its flag comes down.</summary>
    public static readonly Template<MailBox> MailBox = new(
        nameof(MailBox),
        root =>
        {
            var box = Dispenser(
                root,
                new MailBox { itemID = ItemID.MailBox },
                new MailBoxContent(),
                ItemID.Letter,
                "mailbox"
            );
            box.canDestroy = false;
            // The boarded-up picture is drawn one order above the block's own, so it covers it,
            // and the generator holds it as its objReachLimit.
            var closed = new SceneObject("Closed", PieceKit.ArtOf(root));
            closed.AddComponent(
                new BoardSprite { key = PieceLook.Folder + "mailbox_closed", order = BoardOrders.Block + 1 }
            );
            PieceKit.AddRenderer(box, closed);
            ((BaseContentGeneratorLimited)box.generator!).objReachLimit = closed;
            // The box's motion lives on its state layer; its content animator only answers to the two names.
            var layer = BigBlockClips.ShakeLayer(
                PieceKit.ArtOf(root),
                Tessaro.Pieces.Dispensers.MailBox.SpawnClip,
                Tessaro.Pieces.Dispensers.MailBox.CloseClip,
                OpenLook
            );
            // Block and generator share one layer, so a clip started through either moves the same
            // drawing.
            box.animController = layer;
            ((Tessaro.Pieces.Dispensers.MailBoxContent)box.generator!).animController = layer;
            BigBlockClips.Silent(box, Tessaro.Pieces.Dispensers.MailBox.SpawnClip);
            BigBlockClips.Silent(box, Tessaro.Pieces.Dispensers.MailBox.CloseClip);
            return box;
        }
    );

    /// <summary>
    /// Being generic, it hands back the block's own type, which lets callers set members such as
    /// collectTf without a cast.
    /// </summary>
    private static T Dispenser<T>(
        SceneObject root,
        T block,
        BaseContentGeneratorLimited generator,
        ItemID item,
        string sprite
    )
        where T : BaseBlock
    {
        block.isBlock = true;
        // The generator and the block both record the item, here and in generatorItem, and the two
        // must agree.
        generator.generateItem = item;
        PieceKit.Build(root, block, PieceHits.Blocker, PieceLook.Of(BoardOrders.Block, sprite), "Collect", generator);
        block.generator = generator;
        block.isContentGenerator = true;
        block.generatorItem = item;
        // One item is given out at a time.
        block.generatorItemCount = 1;
        return block;
    }
}
