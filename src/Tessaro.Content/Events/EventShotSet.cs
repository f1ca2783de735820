using Tessaro.Engine;

namespace Tessaro.Content.Events;

/// <summary>One event's pictures for the shots tool: each picture's name beside the set-up that shows it.</summary>
public sealed class EventShotSet((string Name, Action Show)[] shots)
{
    public IEnumerable<string> Names => shots.Select(static shot => shot.Name);

    /// <summary>Registers a scene per picture under <paramref name="prefix"/>; <paramref name="build"/> stages it.</summary>
    public void Register(World world, string prefix, Action<Action> build)
    {
        foreach (var (name, show) in shots)
            world.Scenes.Register(prefix + name, _ => build(show));
    }
}
