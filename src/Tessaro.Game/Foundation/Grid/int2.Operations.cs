namespace Tessaro.GameCore;

public sealed partial class int2
{
    public static int2 operator +(int2 a, int2 b) => Get(a.x + b.x, a.y + b.y);

    public static int2 operator -(int2 a, int2 b) => Get(a.x - b.x, a.y - b.y);

    public static int2 operator +(int2 a, Side side) => a + MyUtils.ToInt2(side);

    public static int2 operator -(int2 a, Side side) => a - MyUtils.ToInt2(side);

    public static int2 operator *(int2 a, int k) => Get(a.x * k, a.y * k);

    public static int2 operator *(int k, int2 a) => Get(a.x * k, a.y * k);

    public static int2 operator /(int2 a, int k) => Get(a.x / k, a.y / k);

    /// <summary>Turns an offset a quarter or half turn; the diagonal sides and Top leave it as it is.</summary>
    public static int2 Rotate(int2 pos, Side side) =>
        side switch
        {
            Side.Right => Get(pos.y, -pos.x),
            Side.Bottom => Get(-pos.x, -pos.y),
            Side.Left => Get(-pos.y, pos.x),
            _ => pos,
        };

    /// <summary>This offset turned by <paramref name="side"/>, as <see cref="Rotate(int2, Side)"/>.</summary>
    public int2 Rotate(Side side) => Rotate(this, side);

    public int FourSideDistanceTo(int2 destination) => Math.Abs(destination.x - x) + Math.Abs(destination.y - y);

    public int EightSideDistanceTo(int2 destination) =>
        Math.Max(Math.Abs(destination.x - x), Math.Abs(destination.y - y));

    public bool IsItHit(int min_x, int min_y, int max_x, int max_y) =>
        min_x <= x && x <= max_x && min_y <= y && y <= max_y;

    /// <summary>Reads the first "(x, y)" found anywhere in the text.</summary>
    public static int2 Parse(string raw)
    {
        var match = parser.Match(raw);
        if (!match.Success)
            throw new FormatException($"Can't to parse \"{raw}\" to int2 format. It must have next format: (int,int)");
        return Get(ReadInt(match.Groups["x"].Value), ReadInt(match.Groups["y"].Value));
    }

    static int ReadInt(string digits) => int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
}
