using System.Diagnostics;
using Tessaro.Desktop.Interim;
using Tessaro.Engine.Hosting;

namespace Tessaro.Tools.Bench;

/// <summary>The game itself: its first scene stepped at the logic rate and drawn each frame.</summary>
public sealed class GameCase : BenchCase, IDisposable
{
    private readonly ToolWorld tool = ToolWorld.Boot();
    private readonly InterimPainter painter = new();
    private readonly Letterbox view = Letterbox.Fit(Width, Height);

    public override string Name => "game: first scene";

    /// <summary>Milliseconds from the process clock's start to the game's first drawn frame.</summary>
    public double StartUp(Stopwatch clock)
    {
        Content.Boot.GameBoot.Start(tool.Host.World);
        Frame(0);
        return clock.Elapsed.TotalMilliseconds;
    }

    protected override void Frame(int index)
    {
        tool.Host.Step();
        painter.Draw(tool.Host.World, view);
    }

    public void Dispose()
    {
        painter.Dispose();
        tool.Dispose();
    }
}
