using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>The duplicate and clearing rules that the three component singleton bases share.</summary>
static class SingletonRules
{
    public const string DuplicateSuffix = " is being destroyed because a singelton reference was already set!";

    /// <summary>Caches <paramref name="component"/> unless another live instance holds the role; a copy loses its component.</summary>
    /// <returns>True when <paramref name="component"/> is the instance.</returns>
    public static bool Register<T>(T component, bool duplicateIsError)
        where T : Component
    {
        var slot = SingletonSlot<T>.Current;
        var live = slot.Live;
        if (live is not null && !ReferenceEquals(live, component))
        {
            Reject(component, duplicateIsError);
            return false;
        }
        slot.Set(component.Owner.GetComponent<T>() ?? component);
        return true;
    }

    /// <summary>Forgets the cached instance when it is this component.</summary>
    public static void Unregister<T>(T component)
        where T : Component
    {
        var slot = SingletonSlot<T>.Current;
        if (slot.Holds(component))
            slot.Set(null);
    }

    static void Reject(Component component, bool duplicateIsError)
    {
        var message = component.Owner.Name + DuplicateSuffix;
        if (duplicateIsError)
            QvLogger.LogError(message, component.Owner);
        else
            QvLogger.Log(message);
        // Switched off first so the copy never enables, starts or updates before it goes at the end of the frame.
        component.Enabled = false;
        component.Destroy();
    }
}
