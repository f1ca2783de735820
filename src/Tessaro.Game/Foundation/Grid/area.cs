/*
 * Describes a block of grid cells by its lower-left cell and its size, deriving the edges from
 * these on each read. The containment and overlap tests compare edges, while equality and hashing
 * use the two fields. Both fields are mutable, so a change shows at once in all of these.
 */
#pragma warning disable CS8981 // the board code knows this rectangle by its lower-case name

namespace Tessaro.GameCore;

/// <summary>An axis-aligned rectangle of grid cells with inclusive bounds.</summary>
public sealed class area
{
    public int2 position;
    public int2 size;

    public area(int2 position, int2 size)
    {
        this.position = position;
        this.size = size;
    }

    public area(int2 position)
        : this(position, int2.One) { }

    public area()
        : this(int2.Zero, int2.One) { }

    public int left => position.x;
    public int down => position.y;
    /// <summary>
    /// The last column inside, hence the minus 1: position.x 2 and size.x 3 give 4, covering
    /// columns 2 to 4.
    /// </summary>
    public int right => position.x + size.x - 1;
    public int up => position.y + size.y - 1;
    public int width => size.x;
    public int height => size.y;

    public bool IsItInclude(int2 point) => left <= point.x && point.x <= right && down <= point.y && point.y <= up;

    public bool IsItInclude(area subarea) =>
        subarea.left >= left && subarea.right <= right && subarea.down >= down && subarea.up <= up;

    public bool IsItIntersect(area subarea) =>
        Math.Min(right, subarea.right) >= Math.Max(left, subarea.left)
        && Math.Min(up, subarea.up) >= Math.Max(down, subarea.down);

    /// <summary>
    /// These int2 comparisons are reference tests, which work because each coordinate has one
    /// shared instance.
    /// </summary>
    public override bool Equals(object? obj) => obj is area other && other.position == position && other.size == size;

    public override int GetHashCode() => position.GetHashCode() + size.GetHashCode();

    public static bool operator ==(area? a, area? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(area? a, area? b) => !(a == b);

    public override string ToString() => "position:" + position + " size:" + size;

    public area GetClone() => new(position, size);

    /// <summary>Every cell inside, column by column from the left, each column from the bottom up.</summary>
    public List<int2> GetPoints()
    {
        // A zero width or height gives an empty list; a cell outside the int2 table makes Get
        // throw.
        var points = new List<int2>(width * height);
        for (var x = left; x <= right; x++)
        for (var y = down; y <= up; y++)
            points.Add(int2.Get(x, y));
        return points;
    }
}
