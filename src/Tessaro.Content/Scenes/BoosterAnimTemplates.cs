/*
 * Builds the objects and key-framed clips that animate two boosters. The hammer is a template
 * whose root carries the clip player and the sparks, while its picture hangs from a pivot that the
 * swing clip turns and scales. The hand is made by a plain method under a root the caller
 * supplies, and its player sits on the hand object itself. Both pictures start switched off, so
 * playing a clip shows nothing until the object is turned on as well.
 */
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
/// The moving pictures of the hammer and the hand: a big toy hammer that winds up and swings down on its slot,
/// and a glove hand that presses on the picked chip and lifts away after the swap.
/// </summary>
public static class BoosterAnimTemplates
{
    internal const int AnimOrder = 900;
    /// <summary>
    /// Names the pivot object and also addresses it in the swing clip's tracks, so both uses have
    /// to stay the same.
    /// </summary>
    private const string PivotPath = "Pivot";
    private const string HandPath = "";
    private const float HammerSize = Slot.CellSize * 1.7f;
    private const float HandSize = Slot.CellSize * 1.1f;
    /// <summary>
    /// Seconds into the swing when the hammer hits. The wind-up, rebound and squash keys are worked
    /// out from it, so it has to stay between 0.15 and 1.0 for the scale keys to remain in time
    /// order.
    /// </summary>
    private const float StrikeAt = 0.5f;
    private const float HammerSeconds = 1.5f;
    private const float PressSeconds = 0.35f;
    private const float LiftSeconds = 0.35f;

    // The hammer turns about its handle's end, up and to the right of the slot, so its head lands on the slot.
    private static readonly Vector3 pivotAt = new(0.55f, 0.35f, 0);
    /// <summary>
    /// Added to pivotAt, this puts the picture at (0.10, 0.55) from the root while the pivot is
    /// unturned and at full scale.
    /// </summary>
    private static readonly Vector3 headFromPivot = new(-0.45f, 0.2f, 0);

    public static readonly Template<HammerBoosterAnim> Hammer = new(nameof(HammerBoosterAnim), BuildHammer);

    private static HammerBoosterAnim BuildHammer(SceneObject root)
    {
        var pivot = new SceneObject(PivotPath, root) { LocalPosition = pivotAt };
        var art = new SceneObject("Art", pivot) { LocalPosition = headFromPivot };
        art.AddComponent(
            new BoardSprite
            {
                key = BoosterTemplates.HammerIcon,
                size = HammerSize,
                order = AnimOrder,
            }
        );
        // Hides the picture alone: the root stays active, and with it the clip player.
        pivot.SetActive(false);
        // Hangs from the root and not from the pivot, so the swing's turning and shrinking do not
        // carry the sparks along. With an emission rate of zero, the burst of 14 is all that a
        // play gives off.
        var sparks = new SceneObject("Sparks", root).AddComponent(
            new ParticleSystem
            {
                Sprite = Board.Effects.EffectSprites.Get("fx/spark"),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.1f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, 14)],
                StartLifetime = new FloatRange(0.25f, 0.5f),
                StartSpeed = new FloatRange(1.5f, 3.5f),
                StartSize = new FloatRange(0.1f, 0.24f),
                SortingLayerName = nameof(SortingLayer.Foreground),
            }
        );
        return new HammerBoosterAnim
        {
            skeleton = root.AddComponent(new ClipPlayer { Clips = [Swing()] }),
            skeRenderer = pivot,
            fx = sparks,
        };
    }

    /// <summary>
    /// Winds up to 60 degrees at 0.3 s, strikes through to -12 at 0.5 s, then rebounds to 4 and
    /// rests at 0 by 0.8 s. The scale squashes at the same 0.5 s, so the blow reads as one hit, and
    /// shrinks away over the last 0.35 s.
    /// </summary>
    private static EngineClip Swing() =>
        new EngineClip(HammerBoosterAnim.PlayClip, HammerSeconds)
            .Floats(
                PivotPath,
                ClipBindings.AngleKey,
                KeyInterpolation.Smooth,
                (0f, 35f),
                (StrikeAt * 0.6f, 60f),
                (StrikeAt, -12f),
                (StrikeAt + 0.12f, 4f),
                (StrikeAt + 0.3f, 0f),
                (HammerSeconds, 20f)
            )
            .Vectors(
                PivotPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.2f, 0.2f, 1)),
                (0.15f, Vector3.One),
                (StrikeAt, new Vector3(1.08f, 0.9f, 1)),
                (StrikeAt + 0.15f, Vector3.One),
                (HammerSeconds - 0.35f, Vector3.One),
                (HammerSeconds, new Vector3(0.01f, 0.01f, 1))
            );

    /// <summary>The hand of the hand booster: it presses on a picked chip and lifts away when the swap is done.</summary>
    public static ClipPlayer Hand(SceneObject root)
    {
        var hand = new SceneObject("Hand", root);
        hand.AddComponent(
            new BoardSprite
            {
                key = BoosterTemplates.HandIcon,
                size = HandSize,
                order = AnimOrder,
            }
        );
        // Both clips live on one player, and the caller picks between them by the names
        // HandBooster declares.
        var player = hand.AddComponent(new ClipPlayer { Clips = [Press(), Lift()] });
        hand.SetActive(false);
        return player;
    }

    /// <summary>
    /// Drops from 1.35 to 0.9 at 0.175 s, then settles at full size. The "Catch" event is set at
    /// that same lowest point, so the two times have to move together.
    /// </summary>
    private static EngineClip Press() =>
        new EngineClip(HandBooster.PickClip, PressSeconds)
            .Vectors(
                HandPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(1.35f, 1.35f, 1)),
                (PressSeconds * 0.5f, new Vector3(0.9f, 0.9f, 1)),
                (PressSeconds, Vector3.One)
            )
            .Event(PressSeconds * 0.5f, "Catch");

    /// <summary>
    /// Starts at full size, where the press ends, so going from one clip to the other makes no
    /// jump.
    /// </summary>
    private static EngineClip Lift() =>
        new EngineClip(HandBooster.LetGoClip, LiftSeconds).Vectors(
            HandPath,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (LiftSeconds * 0.4f, new Vector3(1.2f, 1.2f, 1)),
            (LiftSeconds, new Vector3(0.01f, 0.01f, 1))
        );
}
