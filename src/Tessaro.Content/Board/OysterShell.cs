/*
 * Animates the oyster's shell with four clips built in code. AddTo puts them in one ClipPlayer on
 * the shell and gives the oyster a table from each AnimState to a clip, matched purely by name.
 */
using System.Numerics;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Oyster = Tessaro.Pieces.Chips.NgocTrai;

namespace Tessaro.Content.Board;

/// <summary>
/// The oyster's shell: it snaps shut and springs open once, and between those it breathes while closed and rocks
/// gently while open.
/// </summary>
public static class OysterShell
{
    private const float SnapSeconds = 0.3f;
    private const float BreathSeconds = 1.6f;
    private const float RockSeconds = 1.2f;

    public static void AddTo(SceneObject shell, Oyster oyster)
    {
        oyster.skeleton = shell.AddComponent(new ClipPlayer { Clips = [Shut(), Open(), Breathe(), Rock()] });
        // Each state lists the clip spelled like its enum member, which holds because the clips
        // take their names from nameof. A new AnimState member gets an entry here at once, so it
        // needs a clip of that name too.
        oyster.animNgocTrais =
        [
            .. Enum.GetValues<Oyster.AnimState>()
                .Select(s => new Oyster.AnimNgocTrai { state = s, anims = [s.ToString()] }),
        ];
    }

    private static Clip Shut() =>
        PieceClips.Squash(nameof(Oyster.AnimState.dong), SnapSeconds, "", new(1.1f, 0.82f, 1), new(0.97f, 1.04f, 1));

    private static Clip Open() =>
        PieceClips.Squash(nameof(Oyster.AnimState.mo), SnapSeconds, "", new(0.9f, 1.15f, 1), new(1.04f, 0.97f, 1));

    private static Clip Breathe() =>
        new Clip(nameof(Oyster.AnimState.idle_dong), BreathSeconds, ClipWrap.Loop).Vectors(
            "",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (BreathSeconds / 2, new Vector3(0, 0.012f, 0)),
            (BreathSeconds, Vector3.Zero)
        );

    /// <summary>
    /// Keys fall at 0, 0.3, 0.9 and 1.2 seconds with angles 0, 3, -3 and 0; equal first and last
    /// keys let the loop restart without a jump.
    /// </summary>
    private static Clip Rock() =>
        new Clip(nameof(Oyster.AnimState.idle_mo), RockSeconds, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Smooth,
            (0f, 0f),
            (RockSeconds / 4, 3f),
            (RockSeconds * 3 / 4, -3f),
            (RockSeconds, 0f)
        );
}
