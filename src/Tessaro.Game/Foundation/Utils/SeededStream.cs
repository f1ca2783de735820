namespace Tessaro.GameCore;

/// <summary>
/// A stream that draws exactly as <see cref="Random"/> made with a seed draws, for the integers and fractions the
/// game asks for, and that can be started again from another seed in place. The look-ahead starts a stream of its own
/// for every stretch of its work; making a generator each time, with its table of 56 numbers, fed the collector in
/// the frames a busy level rests in.
/// </summary>
public sealed class SeededStream
{
    private const int TableSize = 56;
    private const int FirstTap = 21;
    private const int Mixings = 4;
    private const int MixOffset = 30;
    private const int Start = 161803398;

    private readonly int[] table = new int[TableSize];
    private int next;
    private int nextTap;

    public SeededStream(int seed) => Reseed(seed);

    /// <summary>Starts the stream again as a generator made with this seed would start.</summary>
    public void Reseed(int seed)
    {
        Array.Clear(table);
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Start - subtraction;
        table[TableSize - 1] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < TableSize - 1; i++)
        {
            if ((ii += FirstTap) >= TableSize - 1)
                ii -= TableSize - 1;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += int.MaxValue;
            mj = table[ii];
        }
        Mix();
        next = 0;
        nextTap = FirstTap;
    }

    private void Mix()
    {
        for (var k = 0; k < Mixings; k++)
        for (var i = 1; i < TableSize; i++)
        {
            var n = i + MixOffset;
            if (n >= TableSize - 1)
                n -= TableSize - 1;
            table[i] -= table[1 + n];
            if (table[i] < 0)
                table[i] += int.MaxValue;
        }
    }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int Next() => Sample();

    /// <summary>An integer in [0, maxValue).</summary>
    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Fraction() * maxValue);
    }

    /// <summary>An integer in [minValue, maxValue); equal bounds give minValue.</summary>
    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(Fraction() * range) + minValue
            : (int)((long)(LargeRangeFraction() * range) + minValue);
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => Fraction();

    private double Fraction() => Sample() * (1.0 / int.MaxValue);

    // A range wider than an integer's needs more bits than one draw holds: a second draw gives the sign.
    private double LargeRangeFraction()
    {
        var result = Sample();
        if (Sample() % 2 == 0)
            result = -result;
        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }

    private int Sample()
    {
        var i = next + 1;
        if (i >= TableSize)
            i = 1;
        var tap = nextTap + 1;
        if (tap >= TableSize)
            tap = 1;
        var value = table[i] - table[tap];
        if (value == int.MaxValue)
            value--;
        if (value < 0)
            value += int.MaxValue;
        table[i] = value;
        next = i;
        nextTap = tap;
        return value;
    }
}
