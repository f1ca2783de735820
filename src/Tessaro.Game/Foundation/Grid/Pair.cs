/*
 * Equality tries both pairings of the fields with the type's default comparer; the operators
 * handle a null left side and then rely on it.
 */
namespace Tessaro.GameCore;

/// <summary>An order-free pair: (a, b) equals (b, a).</summary>
public sealed class Pair<T>
{
    public T a;
    public T b;

    public Pair(T pa, T pb)
    {
        a = pa;
        b = pb;
    }

    public override bool Equals(object? obj) =>
        obj is Pair<T> other && (Same(a, other.a) && Same(b, other.b) || Same(a, other.b) && Same(b, other.a));

    /// <summary>
    /// A sum ignores order, so equal pairs hash alike. Changing a field changes the hash.
    /// </summary>
    public override int GetHashCode() => Hash(a) + Hash(b);

    public static bool operator ==(Pair<T>? x, Pair<T>? y) => x is null ? y is null : x.Equals(y);

    public static bool operator !=(Pair<T>? x, Pair<T>? y) => !(x == y);

    static bool Same(T left, T right) => EqualityComparer<T>.Default.Equals(left, right);

    static int Hash(T value) => value is null ? 0 : value.GetHashCode();
}
