/*
 * Builds the templates of a vacuum, the path cells it drives over and the block at the path's end.
 * The vacuum has a single drawing, so BuildVacuum gives it a still clip for each facing and a
 * swing for each pair in HutBui.Turns; Swing makes the motion and Bind registers it with both the
 * engine's player and the piece's animator. BuildPath assembles its cell from separate objects and
 * moves them under the art only after PieceKit.Build has run.
 */
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;
using Tessaro.Pieces.Vacuums;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The vacuum, the path it drives along and the flag at the path's end.</summary>
public static class VacuumTemplates
{
    private const float ArrowSize = 0.36f;
    private const float ArrowShowSeconds = 0.45f;
    /// <summary>
    /// Distance from the arrow object's pivot to its picture, so that turning the object carries
    /// the picture around the pivot.
    /// </summary>
    private const float ArrowReach = 0.2f;
    /// <summary>
    /// An idle clip starts and ends at the same angle, so it needs only enough time to set it.
    /// </summary>
    private const float IdleSeconds = 0.01f;
    private const float TurnSeconds = Tessaro.Pieces.Vacuums.HutBui.ChangeDirectionDuration;

    public static readonly Template<HutBui> HutBui = new(nameof(HutBui), BuildVacuum);

    public static readonly Template<HutBuiPath> HutBuiPath = new(nameof(HutBuiPath), BuildPath);

    public static readonly Template<HutBuiDestination> HutBuiDestination = new(
        nameof(HutBuiDestination),
        root =>
            PieceKit.Build(
                root,
                new HutBuiDestination { itemID = ItemID.HutBuiDestination, isBlock = true },
                PieceHits.None,
                PieceLook.Of(BoardOrders.Block, "vacuum_destination"),
                "Collect"
            )
    );

    // The vacuum is drawn facing right; each facing is a turn of its art, and each quarter turn a short swing.
    private static readonly Dictionary<Side, float> facing = new()
    {
        [Side.Right] = 0f,
        [Side.Top] = 90f,
        [Side.Left] = 180f,
        [Side.Bottom] = -90f,
    };

    private static HutBui BuildVacuum(SceneObject root)
    {
        var vacuum = PieceKit.Build(
            root,
            new HutBui { itemID = ItemID.HutBui, isBlock = true },
            PieceHits.None,
            PieceLook.Of(BoardOrders.Block + 2, "vacuum"),
            "Pop"
        );
        // Build must come first: the player is read from the root, and Bind uses the piece's first
        // animator.
        var player = root.GetComponent<ClipPlayer>()!;
        foreach (var (side, angle) in facing)
            Bind(player, vacuum, Swing(Tessaro.Pieces.Vacuums.HutBui.IdleClipPrefix + side, angle, angle, IdleSeconds));
        foreach (var (from, to) in Tessaro.Pieces.Vacuums.HutBui.Turns)
        {
            // The end is counted on from the start angle, not looked up, or the art could spin the
            // long way round. For Left to Bottom, Delta gives (-90 - 180 + 540) % 360 - 180 = 90,
            // so the swing runs from 180 to 270; the table's -90 would make it three quarters of a
            // turn back. The 540 keeps the remainder's operand positive for these angles.
            var end = facing[from] + Delta(facing[from], facing[to]);
            Bind(player, vacuum, Swing($"{from}To{to}", facing[from], end, TurnSeconds));
        }
        PieceClips.Bind(root, vacuum, PieceClips.Pulse, Tessaro.Pieces.Vacuums.HutBui.MoveClip);
        return vacuum;
    }

    // The shorter way round: a quarter turn between neighbouring facings.
    private static float Delta(float from, float to) => (to - from + 540f) % 360f - 180f;

    private static EngineClip Swing(string name, float from, float to, float seconds) =>
        new EngineClip(name, seconds).Floats(
            PieceKit.ArtPath,
            ClipBindings.AngleKey,
            KeyInterpolation.Smooth,
            (0f, from),
            (seconds, to)
        );

    // A clip of the piece's own, played under its own name.
    private static void Bind(ClipPlayer player, ISlotContent content, EngineClip motion)
    {
        // The engine clip and the animator's entry are joined only by name, so both must carry
        // motion.Name.
        player.Add(motion);
        content
            .contentAims[0]
            .clips.Add(
                new ContentAnimator.Clip
                {
                    name = motion.Name,
                    ready = true,
                    contentEffects = [new ContentAnimator.ContentEffect { clip = motion.Name }],
                }
            );
    }

    /// <summary>A path cell: a pad on the floor, the track runs to its path neighbours and the arrow to the next cell.</summary>
    private static HutBuiPath BuildPath(SceneObject root)
    {
        var holder = new SceneObject("Track", root);
        var joints = PieceKit.Joints(holder, "vacuum_path_half", BoardOrders.Floor);
        var arrowObj = new SceneObject("Arrow", root);
        var arrowPicture = PieceKit.Part(arrowObj, "Picture", "vacuum_arrow", BoardOrders.Floor + 2, ArrowSize);
        arrowPicture.LocalPosition = new System.Numerics.Vector3(ArrowReach, 0, 0);
        var arrow = arrowObj.AddComponent(new ClipPlayer { Clips = [ArrowShow()] });
        var pad = new SceneObject("Pad", root);
        var path = new HutBuiPath
        {
            itemID = ItemID.HutBuiPath,
            isModifier = true,
            directionAnim = arrow,
            corners = [joints],
            layerObjects = [pad],
        };
        PieceKit.Build(root, path, PieceHits.None, new PieceLook([]), "Pop");
        PieceKit.Part(pad, "Picture", "vacuum_path", BoardOrders.Floor + 1);
        var art = PieceKit.ArtOf(root);
        // With keepWorld false each part keeps its local offset, now measured from the art instead
        // of the root.
        foreach (var part in new[] { holder, arrowObj, pad })
            part.SetParent(art, keepWorld: false);
        foreach (var part in holder.Children.Append(arrowPicture).Append(pad.Children[0]))
            PieceKit.AddRenderer(path, part);
        // The look given to Build is empty, so the one layer, the pad, is counted by hand.
        path.layerCount = 1;
        path.sprite = PieceLook.Folder + "vacuum_path";
        return path;
    }

    /// <summary>
    /// The picture swells to 1.5 times its size at 0.18 seconds and is back to normal at 0.45.
    /// "Picture" is a path below the arrow object that holds the player, so it must match the part
    /// name used in BuildPath.
    /// </summary>
    private static EngineClip ArrowShow() =>
        new EngineClip(Tessaro.Pieces.Vacuums.HutBuiPath.DirectionShowClip, ArrowShowSeconds).Vectors(
            "Picture",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, System.Numerics.Vector3.One),
            (ArrowShowSeconds * 0.4f, new System.Numerics.Vector3(1.5f, 1.5f, 1)),
            (ArrowShowSeconds, System.Numerics.Vector3.One)
        );
}
