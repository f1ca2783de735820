/*
 * Turns the public members of a container into options that the testers' panel can press or edit.
 * OptionCatalogue.Of reflects over the container's type, keeps the members that carry an
 * OptionCategoryAttribute and has Describe wrap each one in an OptionMember. The delegates of that
 * option capture the container, so a read or write reaches the live object and not a copy. Nothing
 * is cached: a further call to Of builds new options.
 */
using System.Globalization;
using System.Reflection;

namespace Tessaro.Testers;

/// <summary>What an option is to the panel: a button to press or a value to read and write.</summary>
public enum OptionKind
{
    Button,
    Number,
    Text,
    Switch,
    Choice,
}

/// <summary>One option of a container as the testers' panel shows it.</summary>
public sealed class OptionMember
{
    public required string Name { get; init; }
    public required string Category { get; init; }
    public required OptionKind Kind { get; init; }
    public required Type ValueType { get; init; }
    public OptionRangeAttribute? Range { get; init; }
    /// <summary>
    /// Set only on buttons, while Read and Write are set only on values. TryEnter, Cycle and Toggle
    /// do nothing when the delegates they need are missing.
    /// </summary>
    public Action? Press { get; init; }
    public Func<object?>? Read { get; init; }
    public Action<object?>? Write { get; init; }

    /// <summary>The value as the panel writes it.</summary>
    public string Text() => Convert.ToString(Read?.Invoke(), CultureInfo.InvariantCulture) ?? "";

    /// <summary>Parses typed text into the value, clamped to the range; false when it is not one.</summary>
    public bool TryEnter(string text)
    {
        if (Write is null)
            return false;
        if (Kind == OptionKind.Text)
        {
            Write(text);
            return true;
        }
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return false;
        // Clamping comes before rounding: with a range of 1 to 10, "12.7" becomes 10. Without a
        // range the number passes unchanged.
        if (Range is { } range)
            number = Math.Clamp(number, range.Min, range.Max);
        // The cast to object keeps the two branches apart. Without it the int would be widened to
        // float and boxed as one, which reflection refuses to store in an int member. Math.Round
        // takes halves to the even number, so "2.5" gives 2 and "3.5" gives 4.
        Write(ValueType == typeof(int) ? (int)Math.Round(number) : (object)(float)number);
        return true;
    }

    /// <summary>The next member of an enumeration value, round to the first.</summary>
    public void Cycle()
    {
        if (Read?.Invoke() is not Enum current || Write is null)
            return;
        var values = Enum.GetValues(ValueType);
        // With three members, index 2 leads to 3 % 3 = 0, the first. A value the enumeration does
        // not declare has index -1 and also moves to the first.
        var index = Array.IndexOf(values, current);
        Write(values.GetValue((index + 1) % values.Length));
    }

    /// <summary>Flips a switch.</summary>
    public void Toggle() => Write?.Invoke(Read?.Invoke() is not true);

    /// <summary>
    /// Number is the fallback for types that are not bool, enumeration or string.
    /// </summary>
    internal static OptionKind KindOf(Type type) =>
        type == typeof(bool) ? OptionKind.Switch
        : type.IsEnum ? OptionKind.Choice
        : type == typeof(string) ? OptionKind.Text
        : OptionKind.Number;
}

/// <summary>Reads a container's options from its members and the categories on them, in the container's order.</summary>
public static class OptionCatalogue
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, so a container's base class adds no options.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static List<OptionMember> Of(object container)
    {
        var options = new List<OptionMember>();
        // Reflection promises no order, so the metadata token supplies a stable one: fields, then
        // methods, then properties, each group as declared.
        foreach (var member in container.GetType().GetMembers(Members).OrderBy(static m => m.MetadataToken))
        {
            if (member.GetCustomAttribute<OptionCategoryAttribute>() is not { } category)
                continue;
            if (Describe(container, member, category.Name) is { } option)
                options.Add(option);
        }
        return options;
    }

    /// <summary>
    /// Gives null for members that cannot be an option, such as methods with parameters, properties
    /// lacking a getter or setter, and readonly fields. The IsSpecialName test keeps property
    /// accessors from becoming buttons.
    /// </summary>
    private static OptionMember? Describe(object container, MemberInfo member, string category) =>
        member switch
        {
            MethodInfo { IsSpecialName: false } method when method.GetParameters().Length == 0 => new OptionMember
            {
                Name = method.Name,
                Category = category,
                Kind = OptionKind.Button,
                ValueType = typeof(void),
                Press = () => method.Invoke(method.IsStatic ? null : container, null),
            },
            PropertyInfo { CanRead: true, CanWrite: true } property => Value(
                member,
                category,
                property.PropertyType,
                () => property.GetValue(container),
                v => property.SetValue(container, v)
            ),
            FieldInfo { IsInitOnly: false } field => Value(
                member,
                category,
                field.FieldType,
                () => field.GetValue(container),
                v => field.SetValue(container, v)
            ),
            _ => null,
        };

    private static OptionMember Value(
        MemberInfo member,
        string category,
        Type type,
        Func<object?> read,
        Action<object?> write
    ) =>
        new()
        {
            Name = member.Name,
            Category = category,
            Kind = OptionMember.KindOf(type),
            ValueType = type,
            Range = member.GetCustomAttribute<OptionRangeAttribute>(),
            Read = read,
            Write = write,
        };
}
