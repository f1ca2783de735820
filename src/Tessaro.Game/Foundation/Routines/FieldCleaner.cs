using System.Reflection;
using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>A component that, when destroyed, lets go of everything its fields hold.</summary>
public abstract class FieldCleaner : Component
{
    protected sealed override void OnDestroyed() => ClearFields();

    /// <summary>The destruction hook; an override does its own work and calls this last.</summary>
    public virtual void ClearFields() => FieldCleanerUtil.FieldCleaner(this);
}

/// <summary>Clears the fields of an object.</summary>
public static class FieldCleanerUtil
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Sets every field of the object's class, and the non-private fields it inherits, to none or zero; the first
    /// failure stops the clearing silently.
    /// </summary>
    public static void FieldCleaner(object obj)
    {
        try
        {
            foreach (var field in obj.GetType().GetFields(InstanceFields))
                field.SetValue(obj, Empty(field.FieldType));
        }
        catch (Exception)
        {
            // Clearing is a courtesy to the garbage collector; a field that refuses stays as it is.
        }
    }

    static object? Empty(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
