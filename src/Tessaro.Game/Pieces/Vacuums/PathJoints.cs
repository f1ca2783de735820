using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Vacuums;

/// <summary>The track of a path or chain cell: a half run from its centre towards each straight neighbour on it.</summary>
public sealed class PathJoints : LinkedBaseCorner
{
    public required SceneObject right;
    public required SceneObject top;
    public required SceneObject left;
    public required SceneObject bottom;

    public override void Setup(IReadOnlyList<Side>? sides, Slot? slot, bool hideAll)
    {
        right.SetActive(Shows(sides, Side.Right, hideAll));
        top.SetActive(Shows(sides, Side.Top, hideAll));
        left.SetActive(Shows(sides, Side.Left, hideAll));
        bottom.SetActive(Shows(sides, Side.Bottom, hideAll));
    }

    private static bool Shows(IReadOnlyList<Side>? sides, Side side, bool hideAll) =>
        !hideAll && sides is not null && sides.Contains(side);
}
