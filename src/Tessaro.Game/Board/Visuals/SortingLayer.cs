namespace Tessaro.Board;

/// <summary>The board's sorting layers, back to front.</summary>
public enum SortingLayer
{
    Default = 0,
    Background = 1,
    Slots = 2,
    ChipsBehind = 3,
    Chips = 4,
    ChipsFront = 5,
    ChipsSwap = 6,
    Foreground = 7,
    Map = 8,
    UI = 9,
}

/// <summary>Makes sure the world knows the board's sorting layers, so renderers can name them.</summary>
public static class BoardSortingLayers
{
    public static void Ensure()
    {
        if (Engine.Graphics.SortingLayers.IndexOf(nameof(SortingLayer.UI)) < 0)
            Engine.Graphics.SortingLayers.Define(Enum.GetNames<SortingLayer>());
    }
}
