using System.Reflection;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>One step of a scripted level tutorial; the script element of a step is named exactly like its class.</summary>
public abstract class ActionInfo
{
    const string Prefix = "Action";

    static readonly Lazy<IReadOnlyDictionary<string, Type>> registry = new(BuildRegistry);

    public Dialogue.TutID tutID;
    public Dialogue? dialogue;
    public bool hidden;
    public bool hideHand;

    protected ActionInfo() => name = GetName(GetType().Name);

    /// <summary>The class name without its leading "Action".</summary>
    public string name { get; }

    /// <summary>Every action class by its class name.</summary>
    public static IReadOnlyDictionary<string, Type> types => registry.Value;

    public override string ToString() => name;

    public virtual void SetTutID() => tutID = Dialogue.TutID.None;

    public virtual void Serialize(XElement element)
    {
        element.SetAttributeValue("hidden", ScriptValues.FlagText(hidden));
        element.SetAttributeValue("hideHand", ScriptValues.FlagText(hideHand));
    }

    public virtual void Deserialize(XElement element)
    {
        hidden = ScriptValues.Flag(element, "hidden");
        hideHand = ScriptValues.Flag(element, "hideHand");
    }

    /// <summary>The action's work; <paramref name="onError"/> is called when it fails.</summary>
    public abstract IEnumerator<object?> Logic(Action onError);

    public virtual void OnDialogueStart() { }

    public virtual void OnDialogueComplete() { }

    public virtual void OnDialogueCreated() { }

    /// <summary>
    /// The dialogue goes away while this action still waits for the player; nothing in the base. An action that
    /// changed the board or the screen for its wait puts it back here, since its own ending never comes.
    /// </summary>
    public virtual void OnInterrupted() { }

    /// <summary>A one-line summary for the level editor.</summary>
    public virtual string GetDetails() => "";

    /// <summary>The level editor's consistency check: one line per problem, empty when consistent.</summary>
    public virtual string CheckAction(List<int2> allSlots) => "";

    /// <summary>The action the element names, read from it; none for a name that is no action.</summary>
    public static ActionInfo? Parse(XElement element)
    {
        if (!types.TryGetValue(element.Name.LocalName, out var type))
            return null;
        var action = (ActionInfo)Activator.CreateInstance(type)!;
        action.Deserialize(element);
        return action;
    }

    public static XElement ToXML(ActionInfo action)
    {
        var element = new XElement(action.GetType().Name);
        action.Serialize(element);
        return element;
    }

    public static string GetName(string className) =>
        className.StartsWith(Prefix, StringComparison.Ordinal) ? className[Prefix.Length..] : className;

    static IReadOnlyDictionary<string, Type> BuildRegistry() =>
        typeof(ActionInfo)
            .Assembly.GetTypes()
            .Where(static t => !t.IsAbstract && typeof(ActionInfo).IsAssignableFrom(t))
            .OrderBy(static t => t.Name, StringComparer.Ordinal)
            .ToDictionary(static t => t.Name, static t => t, StringComparer.Ordinal);
}
