namespace Tessaro.Engine.Scenes;

/// <summary>
/// Marks a plain record class whose instances belong to the component that holds them (events, waits, logs), so a
/// template clone gets its own copy instead of sharing the template's. Unmarked plain objects are shared.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CloneByValueAttribute : Attribute;
