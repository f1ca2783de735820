using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Assets;

/// <summary>Where a load stands.</summary>
public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>Untyped view of a load, for the loader's tables.</summary>
public abstract class AssetHandle : IWaitHandle
{
    private protected AssetHandle(string key) => Key = key;

    public string Key { get; }

    public AssetStatus Status { get; private protected set; }

    public bool IsDone => Status != AssetStatus.Loading;

    public bool Succeeded => Status == AssetStatus.Succeeded;

    /// <summary>Why the load failed, when an exception said so.</summary>
    public Exception? Exception { get; private protected set; }

    /// <summary>True once the handle was given back to its loader.</summary>
    public bool IsReleased { get; internal set; }

    internal abstract void Finish(object? result, bool succeeded, Exception? exception);
}

/// <summary>
/// One load of a key. A synchronous load is done when it is returned; an asynchronous one on a later frame. A failed
/// load still carries a safe <see cref="Result"/> (the provider's fallback), so play goes on.
/// </summary>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    internal AssetHandle(string key)
        : base(key) { }

    /// <summary>The asset, or the fallback after a failure; null while loading.</summary>
    public T? Result { get; private set; }

    /// <summary>Raised once when the load is done, successful or not.</summary>
    public event Action<AssetHandle<T>>? Completed;

    internal override void Finish(object? result, bool succeeded, Exception? exception)
    {
        Result = result as T;
        Exception = exception;
        Status = succeeded ? AssetStatus.Succeeded : AssetStatus.Failed;
        Completed?.Invoke(this);
    }
}
