namespace Tessaro.Engine.Scenes;

/// <summary>Null-safe liveness tests: a destroyed object answers false, as does a missing one.</summary>
public static class Alive
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    /// <summary>True when the component exists and neither it nor its owner has been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed && component.Owner is not null && !component.Owner.IsDestroyed;
}
