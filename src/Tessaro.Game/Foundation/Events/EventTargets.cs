namespace Tessaro.Foundation;

/// <summary>Tells whether a listener's owner is a scene object or component that no longer lives.</summary>
static class EventTargets
{
    public static bool IsDestroyed(object? target)
    {
        // TODO(feature): ask the engine whether a scene object or component target has been destroyed
        _ = target;
        return false;
    }
}
