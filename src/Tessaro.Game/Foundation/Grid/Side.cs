namespace Tessaro.GameCore;

/// <summary>One of the eight grid directions, counter-clockwise from Right in 45-degree steps.</summary>
public enum Side
{
    Error = -2,
    Center = -1,
    Right = 0,
    TopRight = 1,
    Top = 2,
    TopLeft = 3,
    Left = 4,
    BottomLeft = 5,
    Bottom = 6,
    BottomRight = 7,
}
