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
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The document's name: the class's simple name.</summary>
    public static string FileName => typeof(T).Name;

    /// <summary>True while the first access reads the document; saves made then are dropped.</summary>
    public static bool ReadingData => holder.Value.reading;

    /// <summary>The loaded object, read on first access; never absent.</summary>
    public static T Instance
    {
        get
        {
            var current = holder.Value;
            if (current.instance is not null)
                return current.instance;
            current.reading = true;
            try
            {
                current.instance = DataPersistent.ReadSecuredData<T>(FileName, createNew: true);
            }
            finally
            {
                current.reading = false;
            }
            return current.instance ??= new T();
        }
    }

    /// <summary>True once the object has been read in this world.</summary>
    public static bool IsLoaded => holder.Value.instance is not null;

    /// <summary>Queues the current object for writing.</summary>
    public static void Save()
    {
        var current = holder.Value;
        if (current.reading || current.instance is null)
            return;
        DataPersistent.WriteSecuredData(FileName, current.instance);
    }

    /// <summary>Replaces the object by a fresh one, runs its loaded hook and saves it.</summary>
    public static void Clear()
    {
        var fresh = new T();
        holder.Value.instance = fresh;
        fresh.OnLoaded();
        Save();
    }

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

    private sealed class Holder
    {
        public T? instance;
        public bool reading;
    }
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
                read = DataPersistent.ReadData<T>(FileName, saveInPersistentFolder: true, createNew: true);
            }
            finally
            {
                holder.Value = (read ?? new T(), false);
            }
            return holder.Value.instance!;
        }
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
