using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>Tells whether a listener's owner is a scene object or component that no longer lives.</summary>
static class EventTargets
{
    public static bool IsDestroyed(object? target) =>
        target switch
        {
            Component component => !component.IsAlive(),
            SceneObject obj => !obj.IsAlive(),
            _ => false,
        };
}
