using System.Collections;

namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>
    /// A lazy flattening walk: items of type <typeparamref name="T"/> are yielded, nested enumerators are walked in
    /// place to any depth, anything else is skipped. The returned walk cannot be reset.
    /// </summary>
    public static IEnumerator<T> Collect<T>(this IEnumerator source)
    {
        while (source.MoveNext())
        {
            switch (source.Current)
            {
                case T item:
                    yield return item;
                    break;
                case IEnumerator nested:
                    var inner = nested.Collect<T>();
                    while (inner.MoveNext())
                        yield return inner.Current;
                    break;
            }
        }
    }

    /// <summary>Every type of T's module, other than T, that can stand where a T is expected, in declaration order.</summary>
    public static List<Type> FindInheritorTypes<T>()
    {
        var baseType = typeof(T);
        return [.. baseType.Module.GetTypes().Where(type => type != baseType && baseType.IsAssignableFrom(type))];
    }
}
