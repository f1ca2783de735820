using System.Text;
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Storage;

namespace Tessaro.Player;

/// <summary>
/// The one service through which the game reads and writes its local files: JSON documents written through a save
/// queue (only the latest object per file; one file per frame in the foreground, all at once while paused or
/// quitting), typed data files written at once, and pictures. Every file is written whole to a temporary file and
/// renamed; a file that cannot be read is set aside and a fresh object takes its place.
/// </summary>
/// <remarks>
/// The queue's documents are turned into bytes on the main thread, and the disk writes go to a worker outside
/// repeatable runs; every read, direct write, pause and quit first waits for the writes already handed over.
/// </remarks>
public static partial class DataPersistent
{
    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>True while the drain routine of the save queue runs.</summary>
    public static bool isSaving => state.Value.isSaving;

    /// <summary>How many writes wait in the queue.</summary>
    public static int PendingCount => state.Value.saveRequests.Count;

    /// <summary>The data folder of this world: the host's, or a private temporary one.</summary>
    public static DataFolder Folder
    {
        get
        {
            var current = state.Value;
            if (current.folder is not null)
                return current.folder;
            if (World.Current.Services.TryGet<DataFolder>(out var hosted))
                return current.folder = hosted;
            var privateRoot = Path.Combine(Path.GetTempPath(), "tessaro-" + Guid.NewGuid().ToString("N"));
            // Nobody else knows the private folder, so it leaves with its world, and its writes need not wait for the disk.
            current.folder = new DataFolder(privateRoot, flushToDisk: false);
            current.folder.EnsureWritable();
            World.Current.Disposed += () => DeleteQuietly(privateRoot);
            return current.folder;
        }
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Reads a JSON document; a missing one gives nothing (or a fresh object with <paramref name="createNew"/>).</summary>
    public static T? ReadSecuredData<T>(string path, bool createNew)
        where T : class, new()
    {
        var read = WhileReading(
            path,
            text =>
                text is not null && Parse<T>(path, text) is { } parsed
                    ? Loaded(parsed, "DataPersistent I_DataSave")
                    : null
        );
        return read ?? (createNew ? Fresh<T>("DataPersistent CreateInstance", "DataPersistent createNew") : null);
    }

    /// <summary>Queues an object for writing; a newer object for the same file replaces a pending one.</summary>
    public static void WriteSecuredData<T>(string path, T obj)
        where T : class
    {
        var current = state.Value;
        if (current.readingPaths.Contains(path))
            return;
        current.saveRequests[path] = obj;
        HookQuit(current);
        // No frame runs while the application is paused, so a drain under way would not get to this save before the
        // process may be ended in the background: it is written now, with everything still pending.
        if (!UserAssistant.IsApplicationPlaying)
        {
            FlushAll();
            return;
        }
        if (!current.isSaving)
            World.Current.Routines.Start(ProcessSaveQueue(), "DataPersistent");
    }

    /// <summary>Reads a typed data file; wrong or damaged content counts as damaged and gives a fresh object with <paramref name="createNew"/>.</summary>
    public static T? ReadData<T>(string path, bool saveInPersistentFolder, bool createNew)
        where T : class, new()
    {
        var read = WhileReading(
            path,
            text =>
            {
                if (text is not null && Parse<T>(path, text) is { } parsed)
                    return Loaded(parsed, "DataPersistent ReadData OnLoaded");
                if (text is null)
                    ErrorReport.Raise("DataPersistent ReadData");
                return null;
            }
        );
        if (read is not null)
            return read;
        return createNew
            ? Fresh<T>("DataPersistent RemoveAll CreateInstance OnLoaded", "DataPersistent RemoveAll CreateInstance")
            : null;
    }

    // A file is read once its pending writes are done, and no save of it is taken while it is read and handed out.
    private static T? WhileReading<T>(string path, Func<string?, T?> read)
        where T : class
    {
        var current = state.Value;
        current.writer.WaitIdle();
        current.readingPaths.Add(path);
        try
        {
            return read(Folder.ReadText(path));
        }
        finally
        {
            current.readingPaths.RemoveAll(p => p == path);
        }
    }

    /// <summary>Writes a typed data file at once.</summary>
    public static void SaveData<T>(string path, T? obj, bool saveInPersistentFolder)
        where T : class
    {
        if (obj is null || state.Value.readingPaths.Contains(path))
            return;
        try
        {
            state.Value.writer.WaitIdle();
            Folder.WriteBytes(path, ObjectToByteArray(obj)!);
            PushIfConnected(obj);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("DataPersistent SavingPath", e);
        }
    }

    public static void ClearData(string path, bool saveInPersistentFolder)
    {
        state.Value.writer.WaitIdle();
        Folder.Delete(path);
    }

    /// <summary>Writes picture bytes (PNG) to a file.</summary>
    public static void SaveTexture2D(string path, byte[] png, bool saveInPersistentFolder)
    {
        try
        {
            state.Value.writer.WaitIdle();
            Folder.WriteBytes(path, png);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("DataPersistent SaveTexture2D", e);
        }
    }

    /// <summary>The picture bytes of a file, or nothing.</summary>
    public static byte[]? ReadTexture2D(string path, int width, int height, bool saveInPersistentFolder)
    {
        try
        {
            state.Value.writer.WaitIdle();
            return Folder.ReadBytes(path);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("DataPersistent ReadTexture2D", e);
            return null;
        }
    }

    /// <summary>The UTF-8 JSON text of an object's saved fields.</summary>
    public static byte[]? ObjectToByteArray(object? obj) =>
        obj is null
            ? null
            : Encoding.UTF8.GetBytes(JsonSerializer.Serialize(obj, obj.GetType(), FieldContract.Compact));

    /// <summary>Parses a document; an unreadable one is reported and set aside so that it is never overwritten unseen.</summary>
    private static T? Parse<T>(string path, string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, FieldContract.Compact)
                ?? throw new JsonException("empty document");
        }
        catch (Exception e)
        {
            ErrorReport.Raise("DataPersistent " + path, e);
            SetAside(path);
            return null;
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            Folder.SetAside(path, World.Current.Clock.UtcNow);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("DataPersistent SetAside", e);
        }
    }

    private static T Loaded<T>(T obj, string hookTag)
    {
        if (obj is I_DataSave loaded)
            Guard(loaded.OnLoaded, hookTag);
        return obj;
    }

    private static T? Fresh<T>(string hookTag, string createTag)
        where T : class, new()
    {
        T made;
        try
        {
            made = new T();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(createTag, e);
            return null;
        }
        return Loaded(made, hookTag);
    }

    private static void Guard(Action hook, string tag)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(tag, e);
        }
    }

    private sealed class State
    {
        public readonly List<string> readingPaths = [];
        public readonly Dictionary<string, object> saveRequests = [];
        public readonly SaveWriter writer = new();
        public bool isSaving;
        public bool quitHooked;
        public DataFolder? folder;
    }
}
