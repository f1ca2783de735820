using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>Raises its event one frame after each time it is switched on.</summary>
public sealed class EnabledEvent : Component
{
    public Event Event = new();

    protected override void OnEnable() => StartRoutine(RaiseNextFrame());

    IEnumerator<object?> RaiseNextFrame()
    {
        yield return null;
        SafeInvokeUtil.SafeInvoke(Event);
    }
}

/// <summary>Raises its event at once each time it is switched off.</summary>
public sealed class DisabledEvent : Component
{
    public Event Event = new();

    protected override void OnDisable() => SafeInvokeUtil.SafeInvoke(Event);
}

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Owner.KeepAcrossScenes();
}

/// <summary>Caches its object's transform and rigid body (none without one) on creation.</summary>
public sealed class CachingComponent : Component
{
    public SceneObject? transform;
    public Engine.Graphics3D.Rigidbody3D? rigidbody;

    protected override void OnCreate()
    {
        transform = Owner;
        rigidbody = Owner.GetComponent<Engine.Graphics3D.Rigidbody3D>();
    }
}
