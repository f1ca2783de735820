/*
 * Gives a piece's content looping hint clips and the reaction names that start them. AddTo builds
 * four directional nudges, a pulse and a short rest clip for the given art paths, puts them in one
 * ClipPlayer, and adds a ContentAnimator that maps each reaction name to a clip. The flashing
 * clips loop without end, so the hint stops only when another clip, such as the rest, takes over.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board;

/// <summary>
/// The hint's flashing on a chip: its drawing nudges again and again towards the side the swap would take it, or
/// pulses in place, until the rule calls it back to rest.
/// </summary>
public static class HintClips
{
    private const float NudgeSeconds = 0.7f;
    private const float NudgeReach = 0.12f;
    private const float PulseScale = 1.1f;

    /// <summary>
    /// Each reaction name also names its clip, so a new direction needs only a row here.
    /// </summary>
    private static readonly (string reaction, Vector2 towards)[] nudges =
    [
        (AnimName.FlashingRight, Vector2.UnitX),
        (AnimName.FlashingTop, Vector2.UnitY),
        (AnimName.FlashingLeft, -Vector2.UnitX),
        (AnimName.FlashingBottom, -Vector2.UnitY),
    ];

    /// <summary>Gives the content the flashing reactions, moving the drawings at <paramref name="artPaths"/>.</summary>
    public static void AddTo(SceneObject root, ISlotContent content, params string[] artPaths)
    {
        // All clips are built for the same paths; with no paths they would hold no tracks and move
        // nothing.
        var clips = nudges
            .Select(n => Nudge(n.reaction, n.towards, artPaths))
            .Append(Pulse(artPaths))
            .Append(Rest(artPaths));
        var player = root.AddComponent(new ClipPlayer { Clips = [.. clips] });
        var animator = root.AddComponent(
            new ContentAnimator
            {
                anim = player,
                clips =
                [
                    .. nudges.Select(n => Reaction(n.reaction, n.reaction)),
                    Reaction(AnimName.Flashing, AnimName.Flashing),
                    Reaction(AnimName.IdleList[1], RestName),
                ],
            }
        );
        // The animator goes at the end, so those already in the list keep their indexes;
        // MoleClips, for one, reaches for contentAims[0].
        content.contentAims = [.. content.contentAims, animator];
    }

    /// <summary>
    /// Played under AnimName.IdleList[1], so the content's return to that idle is what ends the
    /// flashing.
    /// </summary>
    private const string RestName = "HintRest";

    private static ContentAnimator.Clip Reaction(string name, string clip) =>
        new()
        {
            name = name,
            ready = true,
            contentEffects = [new ContentAnimator.ContentEffect { clip = clip }],
        };

    private static EngineClip Nudge(string name, Vector2 towards, string[] paths)
    {
        var clip = new EngineClip(name, NudgeSeconds, ClipWrap.Loop);
        // For FlashingLeft this gives (-0.12, 0, 0), reached at 0.315 s and left again by 0.7 s,
        // so the way out is a little quicker than the way back.
        var reach = new Vector3(towards * NudgeReach, 0);
        foreach (var path in paths)
            clip.Vectors(
                path,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (NudgeSeconds * 0.45f, reach),
                (NudgeSeconds, Vector3.Zero)
            );
        return clip;
    }

    private static EngineClip Pulse(string[] paths)
    {
        // Only scale is keyed here, and only position in a nudge, so neither clip undoes what the
        // other has moved.
        var clip = new EngineClip(AnimName.Flashing, NudgeSeconds, ClipWrap.Loop);
        foreach (var path in paths)
            clip.Vectors(
                path,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (NudgeSeconds * 0.5f, new Vector3(PulseScale, PulseScale, 1)),
                (NudgeSeconds, Vector3.One)
            );
        return clip;
    }

    /// <summary>
    /// Keys both position and scale, because the flashing may be cut off mid-swing in either;
    /// dropping one track could leave the drawing shifted or swollen.
    /// </summary>
    private static EngineClip Rest(string[] paths)
    {
        var clip = new EngineClip(RestName, 0.01f);
        foreach (var path in paths)
        {
            clip.Vectors(
                path,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Linear,
                (0f, Vector3.Zero),
                (0.01f, Vector3.Zero)
            );
            clip.Vectors(path, ClipBindings.ScaleKey, KeyInterpolation.Linear, (0f, Vector3.One), (0.01f, Vector3.One));
        }
        return clip;
    }
}
