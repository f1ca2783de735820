using System.Text;
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Storage;

namespace Tessaro.Player;

public static partial class DataPersistent
{
    /// <summary>
    /// Writes every queued document now and waits until all are on disk: at pause and at quit no frame follows to
    /// drain the queue, and a write still on its way must finish before the program ends.
    /// </summary>
    public static void FlushAll()
    {
        var current = state.Value;
        while (current.saveRequests.Count > 0)
            WriteNext(current);
        current.writer.WaitIdle();
    }

    /// <summary>The drain routine: one file per frame in the foreground, all at once while paused.</summary>
    public static IEnumerator<object?> ProcessSaveQueue()
    {
        var current = state.Value;
        current.isSaving = true;
        try
        {
            // The drain lasts until the worker has written the last file, so failures are still told here; a save
            // queued while it waits is written by this drain, as no other starts while it runs.
            while (current.saveRequests.Count > 0 || current.writer.IsBusy)
            {
                if (current.saveRequests.Count == 0)
                {
                    yield return null;
                    continue;
                }
                WriteNext(current);
                if (UserAssistant.IsApplicationPlaying)
                    yield return null;
            }
            current.writer.ReportFailures();
        }
        finally
        {
            current.isSaving = false;
        }
    }

    private static void WriteNext(State current)
    {
        var (path, obj) = current.saveRequests.First();
        current.saveRequests.Remove(path);
        try
        {
            current.writer.Write(Folder, path, ObjectToByteArray(obj)!, inline: World.Current.Options.Repeatable);
            PushIfConnected(obj);
        }
        catch (Exception e)
        {
            ErrorReport.Raise(SaveWriter.FailureTag, e);
        }
    }

    private static void PushIfConnected(object obj)
    {
        if (obj is I_ServerData && ConnectionState.IsConnected)
            ((I_ServerData)obj).PushServer(null);
    }

    private static void HookQuit(State current)
    {
        if (current.quitHooked)
            return;
        current.quitHooked = true;
        World.Current.Quitting += FlushAll;
        World.Current.PauseChanged += paused =>
        {
            if (paused)
                FlushAll();
        };
    }
}
