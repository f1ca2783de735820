using Tessaro.Engine;
using Tessaro.Online;

namespace Tessaro.Player;

/// <summary>
/// Base of a persisted state kept in a JSON document named after its class: loaded on first access (a missing or
/// damaged document gives a fresh object), saved through the save queue, saved again at quit, and mirrored into the
/// server save document after each write.
/// </summary>
public abstract class SecuredDataSave<T> : I_DataSave, I_ServerData
    where T : SecuredDataSave<T>, new()
{
    /// <summary>The document's name: the class's simple name.</summary>
    public static string FileName => SecuredStore<T>.FileName;

    /// <summary>True while the first access reads the document; saves made then are dropped.</summary>
    public static bool ReadingData => SecuredStore<T>.ReadingData;

    /// <summary>The loaded object, read on first access; never absent.</summary>
    public static T Instance => SecuredStore<T>.Instance;

    /// <summary>True once the object has been read in this world.</summary>
    public static bool IsLoaded => SecuredStore<T>.IsLoaded;

    /// <summary>Queues the current object for writing.</summary>
    public static void Save() => SecuredStore<T>.Save();

    /// <summary>Replaces the object by a fresh one, runs its loaded hook and saves it.</summary>
    public static void Clear() => SecuredStore<T>.Clear();

    /// <summary>Hooks the object to the sign-in event and the quit event, once each.</summary>
    public virtual void OnLoaded()
    {
        if (SignInManager.Instance is not null)
        {
            SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
            SignInManager.OnLoginSuccess.AddListener(OnLoginSuccess);
        }
        if (UserAssistant.Instance is { } coordinator)
        {
            coordinator.OnQuitGame.RemoveListener(SaveOnQuit);
            coordinator.OnQuitGame.AddListener(SaveOnQuit);
        }
    }

    /// <summary>The quit handler: unhooks and saves.</summary>
    public virtual void SaveOnQuit()
    {
        UserAssistant.Instance?.OnQuitGame.RemoveListener(SaveOnQuit);
        if (SignInManager.Instance is not null)
            SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
        Save();
    }

    /// <summary>Refreshes after a successful login; empty in the base.</summary>
    public virtual void OnLoginSuccess() { }

    /// <summary>Pushes the whole server document.</summary>
    public virtual void PushServer(Action<bool>? callback) => ServerDataSave.PushServerData();

    /// <summary>Copies the state out of the loaded server document; empty in the base.</summary>
    public virtual void ReadServer(Action? onReadDone) { }
}

/// <summary>
/// Base of a persisted state kept in a typed data file named after its class, read and written at once. Wrong or
/// damaged content gives a fresh object.
/// </summary>
public abstract class DataSave<T>
    where T : DataSave<T>, new()
{
    private static readonly WorldLocal<(T? instance, bool reading)> holder = new(() => (null, false));

    public static string FileName => typeof(T).Name;

    public static bool ReadingData => holder.Value.reading;

    public static T Instance
    {
        get
        {
            if (holder.Value.instance is { } loaded)
                return loaded;
            holder.Value = (null, true);
            T? read = null;
            try
            {
                // A file not written yet is a new player, not a damaged file: start fresh without a report.
                read = DataPersistent.Folder.Exists(FileName)
                    ? DataPersistent.ReadData<T>(FileName, saveInPersistentFolder: true, createNew: true)
                    : Fresh();
            }
            finally
            {
                holder.Value = (read ?? new T(), false);
            }
            return holder.Value.instance!;
        }
    }

    private static T Fresh()
    {
        var made = new T();
        (made as I_DataSave)?.OnLoaded();
        return made;
    }

    /// <summary>Writes the current object at once.</summary>
    public static void Save()
    {
        var (instance, reading) = holder.Value;
        if (reading || instance is null)
            return;
        DataPersistent.SaveData(FileName, instance, saveInPersistentFolder: true);
    }

    /// <summary>Replaces the object by a fresh one (without its loaded hook) and writes it.</summary>
    public static void Clear()
    {
        holder.Value = (new T(), false);
        Save();
    }
}
