namespace Tessaro.Engine.Platform;

/// <summary>One load of a content-pack asset; done once it succeeded or failed.</summary>
public interface IContentHandle : Routines.IWaitHandle
{
    string Key { get; }

    bool Succeeded { get; }

    object? Result { get; }

    Exception? Error { get; }

    /// <summary>How much of the content has arrived, from 0 to 1.</summary>
    float PercentComplete { get; }

    void Release();
}

/// <summary>Loads content-pack assets by key, synchronously or across frames, and updates remote catalogues.</summary>
public interface IContentPackLoader
{
    bool IsValidKey(string key);

    /// <summary>Starts a load; the handle is done on a later frame.</summary>
    IContentHandle LoadAsync(string key, Type type);

    /// <summary>Loads at once; the handle is done on return.</summary>
    IContentHandle Load(string key, Type type);

    /// <summary>Checks for catalogue updates and applies them; nothing waits for it.</summary>
    void UpdateCatalogs();
}
