using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>
/// The single loaded copy of a persisted JSON document named after its class: read on first access (a missing or
/// damaged document gives a fresh object), queued for writing on save. Used by states that cannot derive from
/// <see cref="SecuredDataSave{T}"/> because they have another base.
/// </summary>
public static class SecuredStore<T>
    where T : class, I_DataSave, new()
{
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    public static string FileName => typeof(T).Name;

    public static bool ReadingData => holder.Value.reading;

    public static bool IsLoaded => holder.Value.instance is not null;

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

    public static void Save()
    {
        var current = holder.Value;
        if (current.reading || current.instance is null)
            return;
        DataPersistent.WriteSecuredData(FileName, current.instance);
    }

    public static void Clear()
    {
        var fresh = new T();
        holder.Value.instance = fresh;
        fresh.OnLoaded();
        Save();
    }

    private sealed class Holder
    {
        public T? instance;
        public bool reading;
    }
}
