using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// Sine by table with linear interpolation, phase in cycles. Its error is below -120 dB, far under 16-bit noise,
/// and it is several times quicker than computing the sine for every sample of every voice.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly double[] Table = Build();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Cycle(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = position - index;
        var a = Table[index];
        return a + (Table[index + 1] - a) * fraction;
    }

    private static double[] Build()
    {
        var table = new double[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
