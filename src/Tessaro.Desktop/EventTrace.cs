using Tessaro.Engine;
using Tessaro.Home;

namespace Tessaro.Desktop;

/// <summary>
/// With the hidden option --trace-events, one line on standard output for each milestone an automated check waits
/// for (first frame, scenes loaded, button presses, closing); silent otherwise.
/// </summary>
public sealed class EventTrace(bool enabled)
{
    private readonly HashSet<HomePlayButton> watched = [];

    public void Line(string text)
    {
        if (enabled)
            Console.WriteLine("trace: " + text);
    }

    /// <summary>
    /// Reports each scene that loads, each press of the home's Play button, now and after, and each sign-in (by which
    /// time a new account's profile panel is up).
    /// </summary>
    public void WatchScenes(World world)
    {
        WatchTitle(world);
        using (world.Enter())
            Tessaro.Online.SignInManager.OnLoginSuccess.AddListener(() => Line("signed in"));
        world.Scenes.SceneLoaded += scene =>
        {
            Line($"scene {scene.Name} loaded");
            WatchTitle(world);
        };
    }

    private void WatchTitle(World world)
    {
        foreach (var screen in world.Scenes.FindAll<HomePlayButton>())
        {
            if (watched.Add(screen))
                screen.Pressed += count => Line($"button Play pressed ({count})");
        }
    }
}
