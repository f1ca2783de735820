using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>
/// The drawing orders of a chip's drawing by state: at rest among the board's parts, a little above its neighbours
/// while it breaks, and, from the component's own fixed entries, over the whole board while it is swapped or falls.
/// </summary>
public static class ChipSorting
{
    private const int BreakingLift = 2;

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
                ],
            }
        );
        sorting.OnValidate();
        return sorting;
    }
}
