using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Drills;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The boxing box and the gloves it waits for; its spring punches as far as its level says.</summary>
public static class BoxingBoxTemplates
{
    /// <summary>The longest spring a level can give: the width of the widest board.</summary>
    public const int MaxSpring = 11;
    private const float SecondsPerCell = 0.08f;
    private const float MinPunchSeconds = 0.35f;
    private const float RetractSeconds = 0.3f;
    private const float RestSeconds = 0.01f;
    private const string GloveSprite = "board/goals/boxing_glove";
    private const string HitPointPath = "HitPoint";
    private const string RestState = "Rest";
    private static readonly Vector3 rest = new(Slot.CellSize, 0, 0);

    /// <summary>A loose boxing glove; broken, it flies into every boxing box.</summary>
    public static readonly Template<BaseBlock> BoxingBoxItem = new(
        nameof(BoxingBoxItem),
        root =>
            PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.BoxingBoxItem, isBlock = true },
                PieceHits.Blocker,
                new PieceLook([GloveSprite], order: BoardOrders.Block),
                "WoodBreak"
            )
    );

    public static readonly Template<BoxingBox> BoxingBox = new(nameof(BoxingBox), Build);

    private static BoxingBox Build(SceneObject root)
    {
        var box = new BoxingBox
        {
            itemID = ItemID.BoxingBox,
            isBlock = true,
            isBig = true,
            hasDirection = true,
            collectionEffect = CollectEffectTemplates.Collection.Main,
        };
        // It faces up until its level turns it, as its default direction says.
        var turn = new SceneObject("Root", root)
        {
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        };
        var art = new SceneObject("Art", turn);
        // The drawing faces right over the root cell and the one after it.
        var body = new SceneObject("Body", art) { LocalPosition = new Vector3(Slot.CellSize / 2, 0, 0) };
        body.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + "boxing_box",
                size = 2 * Slot.CellSize,
                height = Slot.CellSize,
                order = BoardOrders.Block,
            }
        );
        var hitPoint = new SceneObject("HitPoint", turn) { LocalPosition = rest };
        var glove = new SceneObject("Glove", hitPoint);
        glove.AddComponent(
            new BoardSprite
            {
                key = GloveSprite,
                size = Slot.CellSize * 0.8f,
                order = BoardOrders.Cover,
            }
        );
        box.root = turn;
        box.hitPoint = hitPoint;
        PieceKit.AddRenderer(box, body);
        PieceKit.AddRenderer(box, glove);
        box.layerCount = 1;
        box.sprite = PieceLook.Folder + "boxing_box";
        box.destroyingEffect = BlastEffectTemplates.MatchBurst.Main;
        box.hasDestroyingEffect = true;
        PieceKit.AddBreakFeedback(root, box, "WoodBreak", 1);
        box.boxingBoxAnim = StateLayer.On(turn, [.. SpringClips()]);
        return PieceFlags.MarkSlotContent(box);
    }

    // The glove rests in the box, then has one punch and one retract for each spring length.
    private static IEnumerable<EngineClip> SpringClips()
    {
        yield return Move(RestState, RestSeconds, rest, rest);
        for (var level = 1; level <= MaxSpring; level++)
        {
            var reach = new Vector3(Math.Max(1, level - 1) * Slot.CellSize + Slot.CellSize / 2, 0, 0);
            var seconds = Math.Max(MinPunchSeconds, level * SecondsPerCell);
            yield return Move(Tessaro.Pieces.Drills.BoxingBox.CollectClip + level, seconds, rest, reach);
            yield return Move(Tessaro.Pieces.Drills.BoxingBox.DisableClip + level, RetractSeconds, reach, rest);
        }
    }

    private static EngineClip Move(string name, float seconds, Vector3 from, Vector3 to) =>
        new EngineClip(name, seconds).Vectors(
            HitPointPath,
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, from),
            (seconds, to)
        );
}
