using Tessaro.Engine.Storage;

namespace Tessaro.Desktop;

/// <summary>Why the data folder cannot be used, in one sentence, with the exit code to end on.</summary>
public sealed record FolderRefusal(string Message, int Code);

/// <summary>Takes the data folder for this copy of the game: it must be writable and not held by another copy.</summary>
public static class DataFolderGate
{
    /// <summary>The folder, checked and locked; null with the reason when it cannot be used.</summary>
    public static DataFolder? Open(string? requested, out FolderRefusal? refusal)
    {
        refusal = null;
        DataFolder folder;
        try
        {
            folder = new DataFolder(requested ?? DataFolder.DefaultRoot());
            folder.EnsureWritable();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            refusal = new FolderRefusal(e.Message, ExitCodes.DataFolderUnwritable);
            return null;
        }
        if (folder.TryLock())
            return folder;
        refusal = new FolderRefusal(
            $"Another copy of Tessaro Garage is already using the data folder \"{folder.Root}\"; close it first.",
            ExitCodes.AlreadyRunning
        );
        return null;
    }
}
