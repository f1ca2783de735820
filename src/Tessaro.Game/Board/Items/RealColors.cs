using Tessaro.Engine.Graphics;

namespace Tessaro.Board;

/// <summary>The display colour of each chip colour.</summary>
public static class RealColors
{
    private static readonly Dictionary<ItemColor, Color> table = new()
    {
        [ItemColor.Red] = new Color(0.86f, 0.17f, 0.31f),
        [ItemColor.Green] = new Color(0.53f, 0.80f, 0.05f),
        [ItemColor.Blue] = new Color(0f, 0.56f, 0.86f),
        [ItemColor.Yellow] = new Color(0.97f, 0.72f, 0.05f),
        [ItemColor.Purple] = new Color(0.84f, 0.28f, 0.79f),
        [ItemColor.Orange] = new Color(0.96f, 0.43f, 0.02f),
    };

    /// <summary>The display colour; opaque white for a colour without one (such as <see cref="ItemColor.Unknown"/>).</summary>
    public static Color Get(ItemColor c) => table.TryGetValue(c, out var color) ? color : Color.White;
}
