using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>
/// The drawing orders of a chip's drawing by state: at rest among the board's parts, above the other chips while it
/// is swapped, falls or breaks, and in front of the board when a special throws it. The board's parts share one
/// sorting layer, so a moving chip stays under the covers and the generators' hoppers it passes.
/// </summary>
public static class ChipSorting
{
    private const int BreakingLift = 2;
    private const int MovingLift = 4;

    public static SetSortingLayer Add(SceneObject part, int order)
    {
        var sorting = part.AddComponent(
            new SetSortingLayer
            {
                type = SetSortingLayer.SortingLayerType.Sprite,
                sortingStates =
                [
                    new(E_SortingState.Idle, new((int)SortingLayer.Default, order)),
                    new(E_SortingState.Destroy, new((int)SortingLayer.Default, order + BreakingLift)),
                    new(E_SortingState.Swap, new((int)SortingLayer.Default, order + MovingLift)),
                    new(E_SortingState.ChipsFront, new((int)SortingLayer.ChipsFront, 0)),
                ],
            }
        );
        return sorting;
    }
}
