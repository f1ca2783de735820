namespace Tessaro.Villa;

/// <summary>The villa's developer notes: written straight to the trace log, never to the error channel.</summary>
public static class VillaLog
{
    public static void Error(string text) => System.Diagnostics.Trace.WriteLine("[Villa ERROR] " + text);

    public static void Warning(string text) => System.Diagnostics.Trace.WriteLine("[Villa WARN] " + text);
}
