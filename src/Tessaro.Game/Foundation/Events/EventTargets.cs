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

    /// <summary>True once the owner has been destroyed for good; one not yet attached is not gone.</summary>
    public static bool IsGone(object? target) =>
        target switch
        {
            Component component => component.IsDestroyed || component.Owner is { IsDestroyed: true },
            SceneObject obj => obj.IsDestroyed,
            _ => false,
        };
}
