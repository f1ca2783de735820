using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The clips of big blocks' parts that move on their own: a mole popping up and ducking, a box rattling.</summary>
public static class BigBlockClips
{
    private const float PopSeconds = 0.3f;
    private const float ShakeSeconds = 0.3f;
    private const float RestSeconds = 0.01f;
    private const string RestState = "Rest";

    /// <summary>The part springs up out of nothing with a little overshoot, or ducks away.</summary>
    public static void Pop(BaseContent part, string up, string down)
    {
        var player = part.Owner.AddComponent(
            new ClipPlayer
            {
                Clips =
                [
                    Scale(up, PopSeconds, (0, 0.2f), (0.6f, 1.15f), (1, 1)),
                    Scale(down, PopSeconds, (0, 1), (0.4f, 1.1f), (1, 0.2f)),
                ],
            }
        );
        part.contentAnim = part.Owner.AddComponent(
            new ContentAnimator { anim = player, clips = [Named(up), Named(down)] }
        );
        part.hasContentAnim = true;
    }

    /// <summary>Adds a rattle of the whole block under a name of its own to the block's animator.</summary>
    public static void Shake(SceneObject root, ISlotContent block, string name)
    {
        var player = root.GetComponent<ClipPlayer>()!;
        player.Clips.Add(Rattle(name));
        var animator = block.contentAims[0];
        animator.clips.Add(Named(name));
    }

    /// <summary>
    /// A state layer on <paramref name="art"/> that rests until the piece asks for the rattle state, or for the state
    /// that shrinks the part at <paramref name="hidePath"/> away.
    /// </summary>
    public static ClipStateMachine ShakeLayer(
        SceneObject art,
        string shake,
        string? hide = null,
        string? hidePath = null
    )
    {
        EngineClip[] clips = [new EngineClip(RestState, RestSeconds), Squash(shake, "")];
        if (hide is not null && hidePath is not null)
            clips = [.. clips, Shrink(hide, hidePath)];
        return StateLayer.On(art, clips);
    }

    /// <summary>Adds a clip under a name of its own that shrinks one part of the piece away.</summary>
    public static void Hide(SceneObject root, ISlotContent block, string name, string path)
    {
        root.GetComponent<ClipPlayer>()!.Clips.Add(Shrink(name, path));
        block.contentAims[0].clips.Add(Named(name));
    }

    /// <summary>An animator entry under a name the piece plays, which moves nothing of its own.</summary>
    public static void Silent(ISlotContent block, string name) =>
        block.contentAims[0].clips.Add(new ContentAnimator.Clip { name = name, ready = true });

    /// <summary>An animator entry that plays the clip of the same name.</summary>
    public static ContentAnimator.Clip Named(string name) =>
        new()
        {
            name = name,
            ready = true,
            contentEffects = [new ContentAnimator.ContentEffect { clip = name }],
        };

    private static EngineClip Scale(string name, float seconds, params (float at, float scale)[] keys)
    {
        var frames = keys.Select(k => (k.at * seconds, new Vector3(k.scale, k.scale, 1))).ToArray();
        return new EngineClip(name, seconds).Vectors(
            BigBlock.LookPath,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            frames
        );
    }

    private static EngineClip Rattle(string name) => Squash(name, "Art");

    private static EngineClip Squash(string name, string path) =>
        PieceClips.Squash(name, ShakeSeconds, path, new(1.06f, 0.94f, 1), new(0.97f, 1.03f, 1));

    private static EngineClip Shrink(string name, string path) =>
        new EngineClip(name, PopSeconds).Vectors(
            path,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (PopSeconds, Vector3.Zero)
        );
}
