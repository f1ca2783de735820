/*
 * Builds the templates of two blocks that put goal items on the board, the cauldron and the magic
 * hat, and of the pumpkin chip the cauldron throws. Both blocks go through the same steps: the
 * component is made, PieceKit.Build sets it up on the root with an empty look, States hangs one
 * picture per state on its art, and PieceClips.Bind ties motions to clip names taken from the
 * piece's class. Build comes before States and Bind, which work on the built piece.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Throwers;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Blocks that throw goal items onto the board: the cauldron with its pumpkins, and the magic hat.</summary>
public static class ThrowerTemplates
{
    /// <summary>
    /// A full sprite key: PieceLook.Folder is not put before it, as this chip lies outside the
    /// blockers' folder.
    /// </summary>
    private const string PurpleChip = "board/chips/purple";

    /// <summary>The pumpkin the cauldron throws: a chip of two layers, cracked before it goes.</summary>
    public static readonly Template<BaseChip> Pumpkin = new(
        nameof(Pumpkin),
        root =>
            PieceKit.Build(
                root,
                new BaseChip
                {
                    itemID = ItemID.Pumpkin,
                    isChip = true,
                    canImpuls = true,
                },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "pumpkin_1", "pumpkin_2"),
                "WoodBreak"
            )
    );

    public static readonly Template<Cauldron> Cauldron = new(nameof(Cauldron), BuildCauldron);

    public static readonly Template<MagicHat> MagicHat = new(nameof(MagicHat), BuildHat);

    private static Cauldron BuildCauldron(SceneObject root)
    {
        var cauldron = new Cauldron
        {
            itemID = ItemID.Cauldron,
            isBlock = true,
            isContentGenerator = true,
            generatorItem = ItemID.Pumpkin,
            spawnItem = Pumpkin.Main,
            collectionEffect = CollectEffectTemplates.Collection.Main,
        };
        // The look is empty because the pictures follow the cauldron's state, not its remaining
        // layers. States adds them, and the sprite, which an empty look cannot name, is set by
        // hand to the first one.
        PieceKit.Build(root, cauldron, PieceHits.Blocker, new PieceLook([]), "CauldronBubble");
        cauldron.objState = States(root, cauldron, "cauldron_open", "cauldron_prepare", "cauldron_closed");
        cauldron.sprite = PieceLook.Folder + "cauldron_open";
        // The full type name is needed here: inside this class plain Cauldron means the template
        // field, which has no PrepareClip.
        PieceClips.Bind(
            root,
            cauldron,
            PieceClips.Pulse,
            "CauldronBubble",
            [Tessaro.Pieces.Throwers.Cauldron.PrepareClip]
        );
        PieceClips.Bind(root, cauldron, PieceClips.Hop, "CauldronBubble", [Tessaro.Pieces.Throwers.Cauldron.SpawnClip]);
        PieceClips.Bind(root, cauldron, PieceClips.Wobble, Tessaro.Pieces.Throwers.Cauldron.DisableClip);
        return cauldron;
    }

    private static MagicHat BuildHat(SceneObject root)
    {
        var spawnPos = new SceneObject("SpawnPos", root) { LocalPosition = new Vector3(0, 0.3f, 0) };
        var hat = new MagicHat
        {
            itemID = ItemID.MagicHat,
            isBlock = true,
            isContentGenerator = true,
            generatorItem = ItemID.SimpleChip,
            spawnPos = spawnPos,
            spawnSprite = PurpleChip,
            collectionEffect = CollectEffectTemplates.Collection.Main,
        };
        PieceKit.Build(root, hat, PieceHits.Blocker, new PieceLook([]), "HatPoof");
        hat.hatState = States(root, hat, "magic_hat", "magic_hat_1", "magic_hat_2", "magic_hat_closed");
        hat.sprite = PieceLook.Folder + "magic_hat";
        // These two clips are named after the State members themselves, so renaming Prepare_1 or
        // Prepare_2 renames its clip as well.
        PieceClips.Bind(
            root,
            hat,
            PieceClips.Pulse,
            "HatPoof",
            [nameof(Tessaro.Pieces.Throwers.MagicHat.State.Prepare_1)]
        );
        PieceClips.Bind(
            root,
            hat,
            PieceClips.Pulse,
            "HatPoof",
            [nameof(Tessaro.Pieces.Throwers.MagicHat.State.Prepare_2)]
        );
        PieceClips.Bind(root, hat, PieceClips.Hop, "HatPoof", [Tessaro.Pieces.Throwers.MagicHat.SpawnClip]);
        PieceClips.Bind(root, hat, PieceClips.Wobble, Tessaro.Pieces.Throwers.MagicHat.CloseClip);
        return hat;
    }

    // One picture per state, all drawn in the cell; the piece shows the one of its state.
    private static List<SceneObject> States(SceneObject root, ISlotContent content, params string[] sprites)
    {
        var art = PieceKit.ArtOf(root);
        var states = new List<SceneObject>();
        for (var i = 0; i < sprites.Length; i++)
        {
            var picture = new SceneObject($"State_{i}", art);
            picture.AddComponent(new BoardSprite { key = PieceLook.Folder + sprites[i], order = BoardOrders.Block });
            // Only the first picture starts visible, so the name passed first must be the starting
            // look. The list keeps the order of the names: for the hat, index 3 is
            // magic_hat_closed.
            picture.SetActive(i == 0);
            PieceKit.AddRenderer(content, picture);
            states.Add(picture);
        }
        return states;
    }
}
