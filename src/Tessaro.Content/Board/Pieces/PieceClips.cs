using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// Named clips a piece's rule plays beyond the kit's break and end: each name is bound to a motion of the piece's
/// art, so that "Prepare", "Collect" or "Hit_2" read on the board without a clip of their own per piece.
/// </summary>
public static class PieceClips
{
    public const string Wobble = "Wobble";
    public const string Pulse = "Pulse";
    public const string Hop = "Hop";
    private const float WobbleSeconds = 0.3f;
    private const float PulseSeconds = 0.35f;
    private const float HopSeconds = 0.4f;

    /// <summary>
    /// A squash and stretch of a node: from its own size through <paramref name="first"/> and <paramref name="second"/>
    /// (at the given shares of the clip) back to its own size.
    /// </summary>
    public static EngineClip Squash(
        string name,
        float seconds,
        string path,
        Vector3 first,
        Vector3 second,
        float firstAt = 0.35f,
        float secondAt = 0.7f
    ) =>
        new EngineClip(name, seconds).Vectors(
            path,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (seconds * firstAt, first),
            (seconds * secondAt, second),
            (seconds, Vector3.One)
        );

    /// <summary>Binds each clip name to a motion of the piece's art.</summary>
    public static void Bind(SceneObject root, ISlotContent content, string motion, params string[] names) =>
        Bind(root, content, motion, null, names);

    /// <summary>Binds each clip name to a motion of the piece's art and a sound from the sound table.</summary>
    public static void Bind(SceneObject root, ISlotContent content, string motion, string? sound, string[] names)
    {
        var player = root.GetComponent<ClipPlayer>()!;
        if (!player.HasClip(motion))
            player.Add(Motion(motion));
        var animator = content.contentAims[0];
        foreach (var name in names)
            animator.clips.Add(
                new ContentAnimator.Clip
                {
                    name = name,
                    ready = true,
                    contentEffects =
                    [
                        new ContentAnimator.ContentEffect
                        {
                            clip = motion,
                            sounds = sound is null ? [] : [sound],
                            delaySounds = sound is null ? [] : [0f],
                        },
                    ],
                }
            );
    }

    /// <summary>
    /// For a piece that draws its own layers: every lost layer squashes the art and plays the break sound, as the
    /// kit does for the layers it draws itself.
    /// </summary>
    public static void Breaks(ISlotContent content, int layers, string sound)
    {
        var names = Enumerable.Range(1, layers).Select(AnimName.DestroyAnim).ToList();
        foreach (var name in names)
            content
                .contentAims[0]
                .clips.Add(
                    new ContentAnimator.Clip
                    {
                        name = name,
                        ready = true,
                        contentEffects = [new ContentAnimator.ContentEffect { clip = PieceKit.HitClip }],
                    }
                );
        content.sound!.clips.AddRange(names.Select(n => new ContentSound.Sound { name = n, clips = [sound] }));
    }

    private static EngineClip Motion(string motion) =>
        motion switch
        {
            Wobble => new EngineClip(Wobble, WobbleSeconds).Floats(
                PieceKit.ArtPath,
                ClipBindings.AngleKey,
                KeyInterpolation.Smooth,
                (0f, 0f),
                (WobbleSeconds * 0.25f, 9f),
                (WobbleSeconds * 0.6f, -6f),
                (WobbleSeconds, 0f)
            ),
            Pulse => new EngineClip(Pulse, PulseSeconds).Vectors(
                PieceKit.ArtPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, System.Numerics.Vector3.One),
                (PulseSeconds * 0.4f, new System.Numerics.Vector3(1.16f, 1.16f, 1)),
                (PulseSeconds, System.Numerics.Vector3.One)
            ),
            _ => new EngineClip(Hop, HopSeconds).Vectors(
                PieceKit.ArtPath,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, System.Numerics.Vector3.Zero),
                (HopSeconds * 0.4f, new System.Numerics.Vector3(0, 0.12f, 0)),
                (HopSeconds, System.Numerics.Vector3.Zero)
            ),
        };
}
