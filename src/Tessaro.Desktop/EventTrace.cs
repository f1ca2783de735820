using Tessaro.Content.Boot;
using Tessaro.Engine;

namespace Tessaro.Desktop;

/// <summary>
/// With the hidden option --trace-events, one line on standard output for each milestone an automated check waits
/// for (first frame, scenes loaded, button presses, closing); silent otherwise.
/// </summary>
public sealed class EventTrace(bool enabled)
{
    private readonly HashSet<TitleScreen> watched = [];

    public void Line(string text)
    {
        if (enabled)
            Console.WriteLine("trace: " + text);
    }

    /// <summary>Reports each scene that loads and each press of the title screen's button, now and after.</summary>
    public void WatchScenes(World world)
    {
        WatchTitle(world);
        world.Scenes.SceneLoaded += scene =>
        {
            Line($"scene {scene.Name} loaded");
            WatchTitle(world);
        };
    }

    private void WatchTitle(World world)
    {
        foreach (var screen in world.Scenes.FindAll<TitleScreen>())
        {
            if (watched.Add(screen))
                screen.Pressed += count => Line($"button Play pressed ({count})");
        }
    }
}
