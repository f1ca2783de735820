using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessaro.Foundation;

/// <summary>
/// The field-based JSON contract: an object maps to its serialisable fields by name, in declaration order; properties
/// are ignored. Public fields count unless marked non-serialised; other fields count when marked for inclusion.
/// </summary>
public static class FieldContract
{
    /// <summary>Options for compact field-based text.</summary>
    public static readonly JsonSerializerOptions Compact = Create(indented: false);

    /// <summary>Options for indented field-based text.</summary>
    public static readonly JsonSerializerOptions Indented = Create(indented: true);

    static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields } },
        };
        options.MakeReadOnly();
        return options;
    }

    static void UseFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        info.Properties.Clear();
        foreach (var field in SerialisedFields(info.Type))
            info.Properties.Add(Describe(info, field));
    }

    static JsonPropertyInfo Describe(JsonTypeInfo info, FieldInfo field)
    {
        var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
        property.Get = field.GetValue;
        if (!field.IsInitOnly)
            property.Set = field.SetValue;
        return property;
    }

    static IEnumerable<FieldInfo> SerialisedFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            chain.Push(level);
        // Base-class fields come first, as they are declared first.
        foreach (var level in chain)
        foreach (var field in level.GetFields(DeclaredInstance))
            if (IsSerialised(field))
                yield return field;
    }

    const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static bool IsSerialised(FieldInfo field)
    {
        if (
            field.IsInitOnly
            || field.IsDefined(typeof(NonSerializedAttribute))
            || field.IsDefined(typeof(JsonIgnoreAttribute))
        )
            return false;
        if (field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            return false;
        return field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute));
    }
}
