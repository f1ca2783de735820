using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Mole = Tessaro.Pieces.Blockers.ChuotChui;

namespace Tessaro.Content.Board;

/// <summary>
/// The mole pops up out of its hole and ducks back in; each clip ends with the event that starts its idle: a look
/// about while it is out, a still hole while it is in.
/// </summary>
public static class MoleClips
{
    private const string ArtPath = "Art";
    private const float PopSeconds = 0.3f;
    private const float LookSeconds = 1.4f;

    /// <summary>The little pop the mole makes as it comes out.</summary>
    private const string PopSound = "Pop";

    public static void AddTo(SceneObject root, Mole mole)
    {
        var player = root.GetComponent<ClipPlayer>()!;
        root.AddComponent(new ChipAnimationEvent());
        foreach (var clip in new[] { PopUp(), Duck(), LookAbout(), Still() })
        {
            player.Add(clip);
            // These names play their own clips, not the kit's hit squash.
            mole.contentAims[0].clips.RemoveAll(c => c.name == clip.Name);
            PieceClips.Bind(root, mole, clip.Name, clip.Name);
        }
    }

    private static Clip PopUp() =>
        new Clip(Mole.OutClip, PopSeconds)
            .Vectors(
                ArtPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(1.05f, 0.35f, 1)),
                (PopSeconds * 0.6f, new Vector3(0.95f, 1.12f, 1)),
                (PopSeconds, Vector3.One)
            )
            .Event(PopSeconds, Mole.OutDoneEvent)
            .Event(0f, ChipAnimationEvent.SoundShotEvent, PopSound);

    private static Clip Duck() =>
        PieceClips
            .Squash(
                Mole.InClip,
                PopSeconds,
                ArtPath,
                new Vector3(1.1f, 0.8f, 1),
                new Vector3(0.96f, 1.04f, 1),
                0.1f,
                0.5f
            )
            .Event(PopSeconds, Mole.InDoneEvent);

    private static Clip LookAbout() =>
        new Clip(Mole.IdleOutClip, LookSeconds, ClipWrap.Loop).Floats(
            ArtPath,
            ClipBindings.AngleKey,
            KeyInterpolation.Smooth,
            (0f, 0f),
            (LookSeconds * 0.25f, 4f),
            (LookSeconds * 0.75f, -4f),
            (LookSeconds, 0f)
        );

    private static Clip Still() =>
        new Clip(Mole.IdleInClip, 0.01f).Floats(ArtPath, ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f));
}
