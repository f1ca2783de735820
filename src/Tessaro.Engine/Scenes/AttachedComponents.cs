namespace Tessaro.Engine.Scenes;

/// <summary>
/// Every component class a world has attached to an object since it started, however the component got there: a
/// scene or template building it, a clone, or code adding a helper at run time. The content check reads it to tell
/// the classes the game really uses from the ones nothing places.
/// </summary>
public sealed class AttachedComponents
{
    private readonly HashSet<Type> seen = [];

    /// <summary>The classes attached so far.</summary>
    public IReadOnlyCollection<Type> Types => seen;

    // Once a class is known, adding it again is a hash lookup that allocates nothing.
    internal void Note(Component component) => seen.Add(component.GetType());
}
