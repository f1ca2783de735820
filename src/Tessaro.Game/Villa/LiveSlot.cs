using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// The place of a scene's single instance: the first one created takes it while it is empty or holds a destroyed
/// instance; a later copy leaves it alone.
/// </summary>
public sealed class LiveSlot<T>
    where T : Component
{
    private readonly WorldLocal<T?> held = new(() => null);

    public T? Value => held.Value is { } live && live.IsAlive() ? live : null;

    public void Claim(T candidate)
    {
        if (Value is null)
            held.Value = candidate;
    }

    public void Release(T leaving)
    {
        if (ReferenceEquals(held.Value, leaving))
            held.Value = null;
    }
}
