namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// A ping-pong echo computed on a loop as if it had always been repeating: the feedback runs round the loop until
/// what is left of the first pass is inaudible, so the echoes of the last bar sound over the first.
/// </summary>
internal static class CyclicEcho
{
    private const double InaudibleResidue = 1e-4;
    private const int MostPasses = 12;

    public static void Apply(float[] left, float[] right, EchoSettings echo, double secondsPerBeat, int sampleRate)
    {
        var n = left.Length;
        var delay = (int)Math.Round(echo.Beats * secondsPerBeat * sampleRate) % n;
        var feedback = Math.Clamp(echo.Feedback, 0, 0.9);
        if (delay <= 0 || n == 0)
            return;
        var damping = 1 - Math.Exp(-2 * Math.PI * echo.Damping / sampleRate);
        var wetLeft = new float[n];
        var wetRight = new float[n];
        double lowLeft = 0;
        double lowRight = 0;
        for (var pass = 0; pass < Passes(feedback); pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var from = i - delay < 0 ? i - delay + n : i - delay;
                // The left tap hears the dry mix and the right echo; the right tap hears the left echo.
                lowLeft += damping * (0.5 * (left[from] + right[from]) + feedback * wetRight[from] - lowLeft);
                lowRight += damping * (feedback * wetLeft[from] - lowRight);
                wetLeft[i] = (float)lowLeft;
                wetRight[i] = (float)lowRight;
            }
        }
        for (var i = 0; i < n; i++)
        {
            left[i] += (float)(echo.Mix * wetLeft[i]);
            right[i] += (float)(echo.Mix * wetRight[i]);
        }
    }

    private static int Passes(double feedback) =>
        feedback <= 0
            ? 2
            : Math.Min(MostPasses, 2 + (int)Math.Ceiling(Math.Log(InaudibleResidue) / Math.Log(feedback)));
}
