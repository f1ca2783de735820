using Tessaro.Content.Boot;
using Tessaro.Engine;

namespace Tessaro.Desktop;

/// <summary>
/// With the hidden option --trace-events, one line on standard output for each milestone an automated check waits
/// for (first frame, button presses, closing); silent otherwise.
/// </summary>
public sealed class EventTrace(bool enabled)
{
    public void Line(string text)
    {
        if (enabled)
            Console.WriteLine("trace: " + text);
    }

    /// <summary>Reports each press of the title screen's button.</summary>
    public void WatchTitle(World world)
    {
        foreach (var screen in world.Scenes.FindAll<TitleScreen>())
            screen.Pressed += count => Line($"button Play pressed ({count})");
    }
}
