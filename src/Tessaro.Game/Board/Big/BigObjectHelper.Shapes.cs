/*
 * Lists the cells that multi-slot objects cover, as offsets from their root slot. Setup adds each
 * offset to the root's position, and ShapeSlots does the same to find the active slots, so list
 * order becomes slot order. Each shape must contain (0, 0), or CoverShape throws. Shapes that turn
 * have one list per direction, and ByDirection picks among them.
 */
using System.Numerics;

namespace Tessaro.Board;

public static partial class BigObjectHelper
{
    /// <summary>
    /// ToArray builds the offsets once, so each read gives the same instances. CoverShape looks for
    /// the root by comparing references with int2.Zero, so offsets should come from int2.Get as
    /// here.
    /// </summary>
    private static IReadOnlyList<int2> Cells(params (int x, int y)[] cells) =>
        cells.Select(c => int2.Get(c.x, c.y)).ToArray();

    /// <summary>
    /// Two by two cells, with the root at the lowest x and y. IBigBlock and IBigProtectModifier use
    /// it unless a subclass overrides Shape.
    /// </summary>
    public static readonly IReadOnlyList<int2> DefaultShape = Cells((0, 0), (1, 0), (0, 1), (1, 1));
    /// <summary>
    /// The name gives width, then height: x runs from 0 to 1 and y from 0 to 2.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape2x3 = Cells((0, 0), (1, 0), (0, 1), (1, 1), (0, 2), (1, 2));
    /// <summary>
    /// The four 1x2 lists keep the root and move the second cell: up in y for Top, then right, down
    /// and left.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape1x2Top = Cells((0, 0), (0, 1));
    public static readonly IReadOnlyList<int2> Shape1x2Right = Cells((0, 0), (1, 0));
    public static readonly IReadOnlyList<int2> Shape1x2Bottom = Cells((0, 0), (0, -1));
    public static readonly IReadOnlyList<int2> Shape1x2Left = Cells((0, 0), (-1, 0));
    /// <summary>
    /// The root is a corner, not the middle: the centre cell is (1, 1).
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x3 = Cells(
        (0, 0),
        (1, 0),
        (2, 0),
        (0, 1),
        (1, 1),
        (2, 1),
        (0, 2),
        (1, 2),
        (2, 2)
    );
    /// <summary>
    /// The base of its family: 3 wide and 4 high, growing towards positive x and y. The other three
    /// are quarter turns of it about the root.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x4Top = Cells(
        (0, 0),
        (1, 0),
        (2, 0),
        (0, 1),
        (1, 1),
        (2, 1),
        (0, 2),
        (1, 2),
        (2, 2),
        (0, 3),
        (1, 3),
        (2, 3)
    );
    /// <summary>
    /// A quarter turn takes (x, y) to (y, -x), so the far corner (2, 3) of Top becomes (3, -2) and
    /// the shape is 4 wide and 3 high.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x4Right = Cells(
        (0, 0),
        (1, 0),
        (2, 0),
        (3, 0),
        (0, -1),
        (1, -1),
        (2, -1),
        (3, -1),
        (0, -2),
        (1, -2),
        (2, -2),
        (3, -2)
    );
    /// <summary>
    /// A half turn negates both values: (2, 3) becomes (-2, -3). The root is now the cell with the
    /// highest x and y.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x4Bottom = Cells(
        (0, 0),
        (-1, 0),
        (-2, 0),
        (0, -1),
        (-1, -1),
        (-2, -1),
        (0, -2),
        (-1, -2),
        (-2, -2),
        (0, -3),
        (-1, -3),
        (-2, -3)
    );
    /// <summary>
    /// Here (x, y) goes to (-y, x), so (2, 3) becomes (-3, 2). Cells are listed row by row, not in
    /// turned order, so the same index in two directions need not be the same part of the shape.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x4Left = Cells(
        (0, 0),
        (-1, 0),
        (-2, 0),
        (-3, 0),
        (0, 1),
        (-1, 1),
        (-2, 1),
        (-3, 1),
        (0, 2),
        (-1, 2),
        (-2, 2),
        (-3, 2)
    );
    /// <summary>
    /// Two wide and four high; the lists below turn it the same way as the 3x4 family.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape2x4Top = Cells(
        (0, 0),
        (1, 0),
        (0, 1),
        (1, 1),
        (0, 2),
        (1, 2),
        (0, 3),
        (1, 3)
    );
    /// <summary>
    /// The far corner (1, 3) of Top becomes (3, -1).
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape2x4Right = Cells(
        (0, 0),
        (1, 0),
        (2, 0),
        (3, 0),
        (0, -1),
        (1, -1),
        (2, -1),
        (3, -1)
    );
    /// <summary>
    /// The far corner becomes (-1, -3).
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape2x4Bottom = Cells(
        (0, 0),
        (-1, 0),
        (0, -1),
        (-1, -1),
        (0, -2),
        (-1, -2),
        (0, -3),
        (-1, -3)
    );
    /// <summary>
    /// The far corner becomes (-3, 1).
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape2x4Left = Cells(
        (0, 0),
        (-1, 0),
        (-2, 0),
        (-3, 0),
        (0, 1),
        (-1, 1),
        (-2, 1),
        (-3, 1)
    );
    /// <summary>
    /// Three wide and two high, with the root at the lowest x and y.
    /// </summary>
    public static readonly IReadOnlyList<int2> Shape3x2Top = Cells((0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1));

    /// <summary>The cell centres used for distances, a unit apart, whatever the shape.</summary>
    public static readonly IReadOnlyList<Vector2> DefaultShapePos = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>The member of a turning family for a direction: Right, Left, Bottom, else Top.</summary>
    public static IReadOnlyList<int2> ByDirection(
        Side direction,
        IReadOnlyList<int2> top,
        IReadOnlyList<int2> right,
        IReadOnlyList<int2> bottom,
        IReadOnlyList<int2> left
    ) =>
        direction switch
        {
            Side.Right => right,
            Side.Left => left,
            Side.Bottom => bottom,
            _ => top,
        };
}
