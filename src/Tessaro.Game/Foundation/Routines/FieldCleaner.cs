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
    /// Sets every field of the object's class, and the non-private fields it inherits, to none or zero. A field that
    /// refuses is reported and the clearing stops there: it and the fields after it keep their values.
    /// </summary>
    public static void FieldCleaner(object obj)
    {
        foreach (var field in obj.GetType().GetFields(InstanceFields))
        {
            try
            {
                field.SetValue(obj, Empty(field.FieldType));
            }
            catch (Exception e)
            {
                // Clearing is a courtesy to the garbage collector, so the object's end goes on; but a field that
                // cannot be cleared points at a fault in its type, and the game reports what it catches.
                ErrorReport.Raise($"FieldCleaner {obj.GetType().Name}.{field.Name}", e);
                return;
            }
        }
    }

    static object? Empty(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
