/*
 * Builds four blocker-like pieces and the soil bed from code: every template pairs a name with a
 * build function that dresses an empty root object and returns the piece component. All of them go
 * through PieceKit.Build, which takes the component, the hits it accepts, its look and an effect
 * name. The colour box, the mole and the crystal need little more than that call, while the soil,
 * the compass and the frog have build methods that add child objects, renderers or clips
 * afterwards. Those additions come after Build because they hang on the art object or the clip
 * player that the root has by then.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Blockers;

namespace Tessaro.Content.Board;

/// <summary>Pieces with one small rule of their own: the colour box, the mole, the compass and the frog.</summary>
public static class BlockerTemplates
{
    /// <summary>
    /// Names its two kinds of hit itself, a bomb or a near match of colour, where the mole,
    /// crystal, compass and frog take the Blocker set. Its look comes from PieceLook.Colored
    /// instead of PieceLook.Of, so the drawing depends on the colour too.
    /// </summary>
    public static readonly Template<ColorWoodBox> ColorWoodBox = new(
        nameof(ColorWoodBox),
        root =>
            PieceKit.Build(
                root,
                new ColorWoodBox { itemID = ItemID.ColorWoodBox, isBlock = true },
                PieceHits.Bomb | PieceHits.NearMatchColor,
                PieceLook.Colored(BoardOrders.Block, "color_wood_box_1", "color_wood_box_2"),
                "WoodBreak"
            )
    );

    /// <summary>The mole's two looks are its states: the empty hole, then the mole out of it.</summary>
    public static readonly Template<ChuotChui> ChuotChui = new(
        nameof(ChuotChui),
        root =>
        {
            // Kept in a local because the clips below need the finished component as well as the
            // root.
            var mole = PieceKit.Build(
                root,
                new ChuotChui { itemID = ItemID.ChuotChui, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "mole_hole", "mole_out"),
                "Pop"
            );
            MoleClips.AddTo(root, mole);
            return mole;
        }
    );

    /// <summary>Cracked, then whole: only a blast cracks the whole crystal.</summary>
    public static readonly Template<BaseBlock> RockCrystal = new(
        nameof(RockCrystal),
        root =>
            PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.RockCrystal, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "rock_crystal_1", "rock_crystal_2"),
                "GlassBreak",
                new RockCrystalContent()
            )
    );

    /// <summary>Two layers of soil per cell; the cells of one group go together.</summary>
    public static readonly Template<Soil> Soil = new(nameof(Soil), BuildSoil);

    /// <summary>
    /// The needle is a second sprite over the dial, so this piece needs a build method and not a
    /// single Build call.
    /// </summary>
    public static readonly Template<LaBan> LaBan = new(nameof(LaBan), BuildCompass);

    /// <summary>
    /// Within this class the plain name Frog means this field, not the piece's type. That is why
    /// the piece's constants are read through the full name Tessaro.Pieces.Blockers.Frog further
    /// down.
    /// </summary>
    public static readonly Template<Frog> Frog = new(nameof(Frog), BuildFrog);

    /// <summary>The frog hops up on its jump and, between moves, breathes, sways or bobs now and then.</summary>
    private static Frog BuildFrog(SceneObject root)
    {
        // Marked as a chip and drawn at the chip order, like the compass; the colour box, mole,
        // crystal and soil are marked as blocks and use the block order.
        var frog = PieceKit.Build(
            root,
            new Frog
            {
                itemID = ItemID.Frog,
                isChip = true,
                canImpuls = true,
            },
            PieceHits.Blocker,
            PieceLook.Of(BoardOrders.Chip, "frog"),
            "Pop"
        );
        PieceClips.Bind(root, frog, PieceClips.Hop, Tessaro.Pieces.Blockers.Frog.JumpClip);
        // The player has to be on the root by this point. The ! only quiets the compiler, so
        // without a player the first Add below would throw.
        var player = root.GetComponent<Tessaro.Engine.Animation.ClipPlayer>()!;
        foreach (var idle in FrogIdles())
            player.Add(idle);
        // Made last, when the hop and the idle clips that its states name are already on the
        // player.
        frog.animController = FrogAnimator(root);
        return frog;
    }

    // One state per pose over the frog's clips: it rests, hops, squashes on landing, or holds an idle pose.
    private static Tessaro.Engine.Animation.ClipStateMachine FrogAnimator(SceneObject root)
    {
        // Gives the prefix followed by 0, 1, 2 and so on, up to IdleVariants - 1. FrogIdles yields
        // clips for 0 to 2 under the same names, so the constant and that method must change
        // together: a higher count would make states for clips nobody added.
        var idles = Enumerable
            .Range(0, Tessaro.Pieces.Blockers.Frog.IdleVariants)
            .Select(i => Tessaro.Pieces.Blockers.Frog.IdleClipPrefix + i);
        // Each state pairs its own name with the clip it plays. The two differ for the jump, which
        // plays the shared hop, and for the landing, which reuses the hit clip; the rest and idle
        // states carry the name of their clip. The one parameter is a whole number that starts at
        // 0.
        return root.AddComponent(
            new Tessaro.Engine.Animation.ClipStateMachine
            {
                States =
                [
                    new(PieceKit.RestClip, PieceKit.RestClip),
                    new(Tessaro.Pieces.Blockers.Frog.JumpClip, PieceClips.Hop),
                    new(Tessaro.Pieces.Blockers.Frog.LandingState, PieceKit.HitClip),
                    .. idles.Select(name => new Tessaro.Engine.Animation.ClipStateDefinition(name, name)),
                ],
                Parameters =
                [
                    (Tessaro.Pieces.Blockers.Frog.IdleIdxName, Tessaro.Engine.Animation.ParameterKind.Int, 0f),
                ],
            }
        );
    }

    /// <summary>
    /// Yields the idle clips one by one as the caller walks through them. Each starts and ends on
    /// the rest pose (scale one, angle zero or position zero), so a clip can follow another without
    /// a jump.
    /// </summary>
    private static IEnumerable<Tessaro.Engine.Animation.Clip> FrogIdles()
    {
        const string art = "Art";
        const float seconds = 0.6f;
        var smooth = Tessaro.Engine.Animation.KeyInterpolation.Smooth;
        var prefix = Tessaro.Pieces.Blockers.Frog.IdleClipPrefix;
        // Breathing: at 0.3 s the art is 6% wider and 5% lower, and at 0.6 s it is back to its
        // full shape.
        yield return new Tessaro.Engine.Animation.Clip(prefix + 0, seconds).Vectors(
            art,
            Tessaro.Engine.Animation.ClipBindings.ScaleKey,
            smooth,
            (0f, System.Numerics.Vector3.One),
            (seconds / 2, new System.Numerics.Vector3(1.06f, 0.95f, 1)),
            (seconds, System.Numerics.Vector3.One)
        );
        // Swaying: the angle reaches 5 at 0.2 s, -5 at 0.4 s and returns to 0 at 0.6 s.
        yield return new Tessaro.Engine.Animation.Clip(prefix + 1, seconds).Floats(
            art,
            Tessaro.Engine.Animation.ClipBindings.AngleKey,
            smooth,
            (0f, 0f),
            (seconds / 3, 5f),
            (seconds * 2 / 3, -5f),
            (seconds, 0f)
        );
        // Bobbing: 0.05 board units up at 0.3 s, then down again. The keys start and end at zero,
        // so the art is taken to rest at its parent's origin.
        yield return new Tessaro.Engine.Animation.Clip(prefix + 2, seconds).Vectors(
            art,
            Tessaro.Engine.Animation.ClipBindings.LocalPositionKey,
            smooth,
            (0f, System.Numerics.Vector3.Zero),
            (seconds / 2, new System.Numerics.Vector3(0, 0.05f, 0)),
            (seconds, System.Numerics.Vector3.Zero)
        );
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this one is filled in after the Soil
    /// template above. BuildSoil reads it and must therefore not run while the class is still
    /// initialising. One order above the fill keeps the outline on top of it.
    /// </summary>
    private static readonly CornerKit.Look soilCorners = CornerKit.Look.Named(
        "soil",
        BoardOrders.Block + 1,
        turns: false
    );

    private static Soil BuildSoil(SceneObject root)
    {
        var soil = new Soil
        {
            itemID = ItemID.Soil,
            isBlock = true,
            _hitByNearMatch = true,
            _hitByBomb = true,
        };
        // Build gets an empty look because the layers and corners are made by hand below, and no
        // hits because the two flags are already set on the component.
        PieceKit.Build(root, soil, PieceHits.None, new PieceLook([]), "StoneBreak");
        soil.isListenContentDestroy = true;
        var art = PieceKit.ArtOf(root);
        // The cells overlap into one bed; the corners draw the outline round the patch.
        foreach (var (name, layer) in new[] { ("soil_fill_1", 1), ("soil_fill_2", 2) })
        {
            var holder = new SceneObject($"Layer_{layer}", art);
            holder.AddComponent(
                new BoardSprite
                {
                    key = PieceLook.Folder + name,
                    order = BoardOrders.Block,
                    size = CornerKit.JoinedSize,
                }
            );
            // The place in the list follows the layer number: index 0 holds layer 1 and index 1
            // holds layer 2.
            soil.layerObjects.Add(holder);
            PieceKit.AddRenderer(soil, holder);
        }
        soil.corners = CornerKit.GroupCorners(art, soilCorners);
        // The corner pictures are children of the corner objects and were made after Build, so
        // each is handed to the soil here, as the fills were.
        foreach (var picture in soil.corners.SelectMany(c => c.Owner.Children))
            PieceKit.AddRenderer(soil, picture);
        // Counted from the list and not written as 2, so a layer added to the loop above is
        // counted too. It must stay after that loop.
        soil.layerCount = soil.layerObjects.Count;
        soil.sprite = PieceLook.Folder + "soil_2";
        return soil;
    }

    private static LaBan BuildCompass(SceneObject root)
    {
        var compass = new LaBan
        {
            itemID = ItemID.LaBan,
            isChip = true,
            canImpuls = true,
        };
        PieceKit.Build(root, compass, PieceHits.Blocker, PieceLook.Of(BoardOrders.Chip, "compass"), "GlassBreak");
        // A child of the art object, centred on the dial. Its order of 21 puts it just above the
        // dial's 20.
        var needle = new SceneObject("Needle", PieceKit.ArtOf(root)) { LocalPosition = Vector3.Zero };
        needle.AddComponent(
            new BoardSprite { key = PieceLook.Folder + "compass_needle", order = BoardOrders.Chip + 1 }
        );
        // Build knew only the dial, so the needle has to be added to the compass's renderers
        // separately.
        PieceKit.AddRenderer(compass, needle);
        compass.needle = needle;
        return compass;
    }
}
