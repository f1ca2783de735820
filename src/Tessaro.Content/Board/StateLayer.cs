using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>A node's clips under a state layer with one state per clip, named as the clip; the piece picks the state.</summary>
public static class StateLayer
{
    private const float PopSeconds = 0.3f;

    public static ClipStateMachine On(SceneObject node, params Clip[] clips)
    {
        node.AddComponent(new ClipPlayer { Clips = [.. clips] });
        return node.AddComponent(
            new ClipStateMachine { States = [.. clips.Select(c => new ClipStateDefinition(c.Name, c.Name))] }
        );
    }

    /// <summary>A piece coming into being: it swells from small past its size and settles, standing upright.</summary>
    public static Clip Pop(string name) =>
        new Clip(name, PopSeconds)
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.4f, 0.4f, 1)),
                (PopSeconds * 0.65f, new Vector3(1.12f, 1.12f, 1)),
                (PopSeconds, Vector3.One)
            )
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (PopSeconds, 0f));
}
