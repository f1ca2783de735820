using Tessaro.Engine;

namespace Tessaro.Testers;

/// <summary>Whether this run has the testers' tools: set once by the boot from the program's options.</summary>
public static class TestersMode
{
    private static readonly WorldLocal<bool> enabled = new(static () => false);

    public static bool Enabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }
}
