namespace Tessaro.Ui;

/// <summary>Finds a popup class's identifier: the member named exactly like the class.</summary>
public static class PopupIds
{
    /// <summary>
    /// The identifier of a popup class, or null for a generic or nested class, one marked
    /// <see cref="NoPopupIDAttribute"/>, or one whose name is no member.
    /// </summary>
    public static PopupID? Of(Type type)
    {
        if (type.IsGenericType || type.IsNested || type.IsDefined(typeof(NoPopupIDAttribute), inherit: false))
            return null;
        var name = type.Name;
        if (name.Length == 0 || !char.IsLetter(name[0]))
            return null;
        return Enum.TryParse<PopupID>(name, ignoreCase: false, out var id) && id.ToString() == name ? id : null;
    }
}

/// <summary>Marks a popup class that shares a name with an identifier it does not own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NoPopupIDAttribute : Attribute;
