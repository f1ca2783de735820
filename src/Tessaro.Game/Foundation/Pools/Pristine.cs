using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessaro.Foundation;

/// <summary>
/// Puts a used record of one class back into the state its constructor gives it, field by field, so that it can
/// stand in for a new one: plain values and the references every new record shares are copied from a model made
/// once, arrays a record owns get the model's contents, and objects it owns (a queue, a list) are restored the same
/// way in turn.
/// </summary>
/// <remarks>
/// Whether a reference is shared or owned is told by making two records and comparing them. A class with something
/// that cannot be restored in place (an owned object in a field that code may replace, an owned array of owned
/// objects, a struct holding references) has no restorer, and its records are simply made new.
/// </remarks>
public static class Pristine<T>
    where T : class, new()
{
    static readonly Action<T, T>? restore = Restorers.Build<T>(new T(), new T());
    static readonly T model = new();

    /// <summary>True when the record now equals a new one; false when this class cannot be restored.</summary>
    public static bool TryRestore(T record)
    {
        if (restore is null)
            return false;
        restore(model, record);
        return true;
    }
}

static class Restorers
{
    // Owned objects are followed this deep (a record's queue, the queue's array); deeper ones mean a class too
    // tangled to restore by copying.
    const int MaxDepth = 3;

    public static Action<T, T>? Build<T>(T first, T second)
    {
        var model = Expression.Parameter(typeof(T), "model");
        var record = Expression.Parameter(typeof(T), "record");
        var steps = new List<Expression>();
        if (!AddSteps(typeof(T), model, record, first!, second!, steps, depth: 0))
            return null;
        steps.Add(Expression.Empty());
        return Expression.Lambda<Action<T, T>>(Expression.Block(steps), model, record).Compile();
    }

    static bool AddSteps(
        Type type,
        Expression model,
        Expression record,
        object first,
        object second,
        List<Expression> steps,
        int depth
    )
    {
        if (depth > MaxDepth)
            return false;
        foreach (var field in InstanceFields(type))
        {
            if (!AddStep(field, model, record, field.GetValue(first), field.GetValue(second), steps, depth))
                return false;
        }
        return true;
    }

    static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags Flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Flags))
                yield return field;
    }

    static bool AddStep(
        FieldInfo field,
        Expression model,
        Expression record,
        object? first,
        object? second,
        List<Expression> steps,
        int depth
    )
    {
        var from = Expression.Field(model, field);
        var to = Expression.Field(record, field);
        var writable = !field.IsInitOnly;
        if (field.FieldType.IsValueType)
            return AddValue(field, from, to, first, second, writable, steps);
        if (first is null || ReferenceEquals(first, second))
        {
            // A constructor that sets a shared reference (or none) into a read-only field always sets the same one.
            if (writable)
                steps.Add(Expression.Assign(to, from));
            return true;
        }
        if (first is Array array)
            return AddArray(field, from, to, array, (Array)second!, writable, steps);
        // An owned object: restored in place, which only holds while no code can swap it for another.
        if (writable || first.GetType() != second?.GetType())
            return false;
        var nested = Expression.Convert(from, first.GetType());
        var nestedRecord = Expression.Convert(to, first.GetType());
        return AddSteps(first.GetType(), nested, nestedRecord, first, second, steps, depth + 1);
    }

    static bool AddValue(
        FieldInfo field,
        Expression from,
        Expression to,
        object? first,
        object? second,
        bool writable,
        List<Expression> steps
    )
    {
        if (HoldsReferences(field.FieldType) || !Equals(first, second))
            return false;
        if (writable)
            steps.Add(Expression.Assign(to, from));
        return true;
    }

    static bool AddArray(
        FieldInfo field,
        Expression from,
        Expression to,
        Array first,
        Array second,
        bool writable,
        List<Expression> steps
    )
    {
        var element = field.FieldType.GetElementType();
        // An array of a narrower kind than its field (a covariant one) is not refilled through the field's kind.
        if (element is null || first.GetType() != field.FieldType || first.Rank != 1 || first.Length != second.Length)
            return false;
        if (!element.IsValueType && !ElementsShared(first, second))
            return false;
        if (element.IsValueType && HoldsReferences(element))
            return false;
        if (writable)
        {
            // Code may have put another array in its place (a grown one): the record gets a copy of the model's,
            // refilled in place when it still holds one of the model's length, so that handing a finished world's
            // records on makes no new arrays. An array in such a field is the record's own: record classes never
            // store one that something else holds.
            steps.Add(Expression.Assign(to, Expression.Call(RefillMethod.MakeGenericMethod(element), from, to)));
            return true;
        }
        // Most of a record's arrays start empty (a match's cells, a path's queue): cleared, not copied from the model.
        steps.Add(
            AllDefault(first)
                ? Expression.Call(ClearMethod.MakeGenericMethod(element), to)
                : Expression.Call(CopyMethod.MakeGenericMethod(element), from, to)
        );
        return true;
    }

    static bool AllDefault(Array array)
    {
        var empty = array.GetType().GetElementType()!.IsValueType
            ? Activator.CreateInstance(array.GetType().GetElementType()!)
            : null;
        foreach (var item in array)
        {
            if (!Equals(item, empty))
                return false;
        }
        return true;
    }

    static bool ElementsShared(Array first, Array second)
    {
        for (var i = 0; i < first.Length; i++)
        {
            var a = first.GetValue(i);
            if (a is not null && !ReferenceEquals(a, second.GetValue(i)))
                return false;
        }
        return true;
    }

    static bool HoldsReferences(Type type) =>
        (bool)ContainsReferencesMethod.MakeGenericMethod(type).Invoke(null, null)!;

    static readonly MethodInfo ContainsReferencesMethod = typeof(RuntimeHelpers).GetMethod(
        nameof(RuntimeHelpers.IsReferenceOrContainsReferences)
    )!;

    static readonly MethodInfo CopyMethod = OwnMethod(nameof(CopyInto));

    static readonly MethodInfo ClearMethod = OwnMethod(nameof(Clear));

    static MethodInfo OwnMethod(string name) =>
        typeof(Restorers).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    static void CopyInto<TElement>(TElement[] model, TElement[] held) => model.AsSpan().CopyTo(held);

    static void Clear<TElement>(TElement[] held) => held.AsSpan().Clear();

    static readonly MethodInfo RefillMethod = OwnMethod(nameof(Refill));

    /// <summary>The record's array with the model's contents, or a copy of the model's when its length differs.</summary>
    static TElement[] Refill<TElement>(TElement[] model, TElement[]? held)
    {
        if (held is null || held.Length != model.Length || ReferenceEquals(held, model))
            return (TElement[])model.Clone();
        model.AsSpan().CopyTo(held);
        return held;
    }
}
