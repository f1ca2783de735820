using System.Collections;

namespace Tessaro.Rules;

/// <summary>
/// Steps a routine whose yields may be further routines or waits: a yielded routine runs to its end, its first step at
/// once, before the outer one resumes. Every other yield is handed to the caller as <see cref="Current"/>.
/// </summary>
public sealed class NestedRoutine(IEnumerator root) : IEnumerator
{
    private readonly Stack<IEnumerator> stack = new([root]);

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner && !ReferenceEquals(inner, top))
            {
                stack.Push(inner);
                continue;
            }
            Current = top.Current;
            return true;
        }
        Current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
