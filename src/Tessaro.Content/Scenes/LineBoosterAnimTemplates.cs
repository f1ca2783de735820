using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Scenes;

/// <summary>
/// The moving pictures of the two line boosters: a boxing glove on a coiled spring that punches along a row and
/// springs back, and a big drill that bores down a column throwing up dust where its tip bites.
/// </summary>
public static class LineBoosterAnimTemplates
{
    private const int AnimOrder = BoosterAnimTemplates.AnimOrder;
    private const string FistPath = "Fist";
    private const string CoilPath = "Coil";
    private const string TipPath = "Tip";
    private const string GloveSprite = "board/goals/boxing_glove";
    private const string CoilSprite = "board/blockers/spring_open";
    private const float FistSize = Slot.CellSize * 1.05f;
    private const float CoilHeight = Slot.CellSize * 0.6f;
    private const float DrillSize = Slot.CellSize * 2f;

    // The fist goes half a cell past the last slot of its row, and back into the glove's start.
    private const float Overshoot = Slot.CellSize / 2;
    private const float PunchBaseSeconds = 0.16f;
    private const float PunchSecondsPerCell = 0.035f;
    private const float RetractSeconds = 0.26f;

    // Turned to bore down, the picture's bit ends a little right of its middle, at its bottom edge.
    private static readonly Vector3 tipAt = new(DrillSize * 0.18f, -DrillSize * 0.45f, 0);

    public static readonly Template<BoxingBoxBoosterAnim> Glove = new(nameof(BoxingBoxBoosterAnim), BuildGlove);

    public static readonly Template<ArrowBoosterAnim> Drill = new(nameof(ArrowBoosterAnim), BuildDrill);

    private static BoxingBoxBoosterAnim BuildGlove(SceneObject root)
    {
        var coil = new SceneObject(CoilPath, root);
        OverTheBoard(coil);
        coil.AddComponent(
            new BoardSprite
            {
                key = CoilSprite,
                size = 1f,
                height = CoilHeight,
                order = AnimOrder,
            }
        );
        var fist = new SceneObject(FistPath, root);
        OverTheBoard(fist);
        fist.AddComponent(
            new BoardSprite
            {
                key = GloveSprite,
                size = FistSize,
                order = AnimOrder + 1,
            }
        );
        return new BoxingBoxBoosterAnim
        {
            boxingBoxAnim = root.AddComponent(new ClipPlayer { Clips = [.. SpringClips()] }),
            hitPoint = fist,
        };
    }

    // One punch and one retract for every row span, from a single slot to the widest board.
    private static IEnumerable<EngineClip> SpringClips()
    {
        for (var level = BoxingBoxBoosterAnim.MinLevel; level <= BoxingBoxBoosterAnim.MaxLevel; level++)
        {
            var reach = BoxingBoxBoosterAnim.StartOffset + (level - BoxingBoxBoosterAnim.MinLevel) * Slot.CellSize;
            var punch = PunchBaseSeconds + PunchSecondsPerCell * (level - 1);
            yield return Spring(BoxingBoxBoosterAnim.PunchClip + level, punch, 0f, reach + Overshoot, reach);
            yield return Spring(BoxingBoxBoosterAnim.RetractClip + level, RetractSeconds, reach, 0f, 0f);
        }
    }

    // The fist travels from one reach to another with a little recoil; the coil always spans from the start to it.
    private static EngineClip Spring(string name, float seconds, float from, float peak, float to)
    {
        var peakAt = seconds * 0.7f;
        return new EngineClip(name, seconds)
            .Vectors(
                FistPath,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(from, 0, 0)),
                (peakAt, new Vector3(peak, 0, 0)),
                (seconds, new Vector3(to, 0, 0))
            )
            .Vectors(
                CoilPath,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(from / 2, 0, 0)),
                (peakAt, new Vector3(peak / 2, 0, 0)),
                (seconds, new Vector3(to / 2, 0, 0))
            )
            .Vectors(
                CoilPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(from, 1, 1)),
                (peakAt, new Vector3(peak, 1, 1)),
                (seconds, new Vector3(to, 1, 1))
            );
    }

    private static ArrowBoosterAnim BuildDrill(SceneObject root)
    {
        // The picture's bit points right; turned a quarter clockwise it bores down.
        var art = new SceneObject("Art", root)
        {
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        };
        OverTheBoard(art);
        art.AddComponent(
            new BoardSprite
            {
                key = BoosterTemplates.DrillIcon,
                size = DrillSize,
                order = AnimOrder,
            }
        );
        var tip = new SceneObject(TipPath, root) { LocalPosition = tipAt };
        return new ArrowBoosterAnim { hitPoint = tip, objFx = Dust(tip) };
    }

    // The tools pass over every piece, covers and blocks included.
    private static void OverTheBoard(SceneObject node) =>
        node.AddComponent(
            new SpriteRenderer { SortingLayerName = nameof(SortingLayer.Foreground), SortingOrder = AnimOrder }
        );

    // Chips of stone thrown up and falling back where the tip bites.
    private static ParticleSystem Dust(SceneObject tip)
    {
        var dust = Board.Effects.BlastEffectTemplates.Sparks(8, 0.45f, "fx/debris_stone");
        dust.Spread = 140f;
        return new SceneObject("Dust", tip).AddComponent(dust);
    }
}
