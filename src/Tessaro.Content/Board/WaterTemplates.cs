/*
 * Defines the board pieces for two kinds of water, a stone chip and a water bucket. PieceKit.Build
 * assembles each of them from a configured component, its hit rule, its look and a sound name. The
 * two waters share one Build method, differing only in id and look, which then adds a drop sound
 * and two animated glints to the finished piece. The bucket also carries a content object naming
 * the item it generates.
 */
using Tessaro.Board;
using Tessaro.BoardView;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Water;

namespace Tessaro.Content.Board;

/// <summary>Water of both kinds, which swallows chips after every move, and the stone chip.</summary>
public static class WaterTemplates
{
    public static readonly Template<Water> ColorWater = new(
        nameof(ItemID.ColorWater),
        root => Build(root, ItemID.ColorWater, PieceLook.Colored(BoardOrders.Floor, "color_water"))
    );

    public static readonly Template<Water> WhiteWater = new(
        nameof(ItemID.WhiteWater),
        root => Build(root, ItemID.WhiteWater, PieceLook.Of(BoardOrders.Floor, "water"))
    );

    public static readonly Template<StoneChip> StoneChip = new(
        nameof(ItemID.StoneChip),
        root =>
            PieceKit.Build(
                root,
                new StoneChip
                {
                    itemID = ItemID.StoneChip,
                    isChip = true,
                    canImpuls = true,
                },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Chip, "stone_chip"),
                "StoneBreak"
            )
    );

    /// <summary>Tipped over by a hit beside it, the bucket waters its row and column, and lawn springs up there.</summary>
    public static readonly Template<BaseBlock> WaterBucket = new(
        nameof(ItemID.WaterBucket),
        root =>
        {
            // Kept in a local because the same instance goes both to PieceKit.Build and to
            // BigSpawner.Mark; two separate objects would split the bucket's content from the one
            // it is marked with.
            var spill = new WaterBucketContent { generateItem = ItemID.BaiCo };
            var bucket = PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.WaterBucket, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "water_bucket"),
                "Splash",
                spill
            );
            return BigSpawner.Mark(bucket, spill);
        }
    );

    // Water is never broken: it stays in its cell for the whole level.
    private static Water Build(SceneObject root, ItemID id, PieceLook look)
    {
        // Both kinds of water take the same rim renderer. The piece is a modifier of its slot, not
        // a chip or block, and PieceHits.None goes with canDestroy being false.
        var water = PieceKit.Build(
            root,
            new Water
            {
                itemID = id,
                isModifier = true,
                canDestroy = false,
                slotRenderer = GroupAreaTemplates.WaterRim.Main,
            },
            PieceHits.None,
            look,
            "Splash"
        );
        // This relies on PieceKit.Build having already set the sound component; a null one would
        // throw here. The drop sound is added to the existing clips, so the splash entry is kept.
        water.sound!.clips.Add(new ContentSound.Sound { name = Water.DropSound, clips = [Water.DropSound] });
        AddGlints(root);
        return water;
    }

    // Two layers of glints drift and fade at rates that never line up, so the pool shimmers gently.
    private static void AddGlints(SceneObject root)
    {
        // The art node is looked up by path, so this must run after PieceKit.Build.
        var art = root.Find(PieceKit.ArtPath)!;
        Glint(art, "Glint", (0.9f, 1.3f, 0f), (0.035f, 0.9f));
        // Its fade starts at phase 1.9 instead of 0, so the two layers do not begin in step, and
        // the half turn below keeps the shared picture from looking doubled.
        var second = Glint(art, "GlintTurned", (0.8f, 1.7f, 1.9f), (0.03f, 0.7f));
        second.LocalAngle = 180f;
    }

    private static SceneObject Glint(
        SceneObject art,
        string name,
        (float amplitude, float frequency, float phase) fade,
        (float amplitude, float frequency) drift
    )
    {
        var glint = PieceKit.Part(art, name, "water_glint", BoardOrders.Floor);
        // Only alpha and the x position are switched on, so the angle AddGlints sets on the second
        // glint is not one of the animated values.
        glint.AddComponent(
            new LinearAnimatior
            {
                alpha = true,
                alphaAmpl = fade.amplitude,
                alphaFreq = fade.frequency,
                alphaPhase = fade.phase,
                posX = true,
                posXampl = drift.amplitude,
                posXfreq = drift.frequency,
            }
        );
        return glint;
    }
}
