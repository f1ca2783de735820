using System.Text;
using System.Text.Json;
using Tessaro.Engine;

namespace Tessaro.Player;

public sealed partial class PRManager
{
    /// <summary>The file copy of the counters in the data folder.</summary>
    public const string ArrayFileName = "prArray.json";

    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance || isInit)
            return;
        isInit = true;
        sessionStartTime = (float)World.Current.Clock.UnscaledTime;
        sessionEngageClick = 0;
        isEngaged = true;
        basePath = DataPersistent.Folder.Root;
        World.Current.PauseChanged += OnApplicationPause;
        World.Current.FocusChanged += OnApplicationFocus;
        SafeLoadArrayByte();
    }

    public override void UnregisterInstance()
    {
        World.Current.PauseChanged -= OnApplicationPause;
        World.Current.FocusChanged -= OnApplicationFocus;
        base.UnregisterInstance();
    }

    /// <summary>Takes the local document when it is usable, else the file, which is then rewritten.</summary>
    public void SafeLoadArrayByte()
    {
        var stored = PRManagerStatus.Instance.PrArray;
        var engaged = GetElementOrDefault(stored, (int)PRItemId.TotalEngageTimeSeconds);
        if (stored.Length >= MinimumCopyLength && engaged != 0)
        {
            if (!Adopt(stored))
                SaveArrayByte();
            return;
        }
        SafeLoadArrayJson(ArrayFileName, prArray);
        SaveArrayByte();
    }

    /// <summary>Adopts the file's counters when they show more engaged time, then rewrites the file from memory.</summary>
    public int[] SafeLoadArrayJson(string fileName, int[] arr)
    {
        if (ReadArrayFile(fileName) is { } copy)
            Adopt(copy);
        SaveArrayJson(fileName, arr);
        return arr;
    }

    /// <summary>Writes the counters to the file (and to the server document when it exists).</summary>
    public void SaveArrayJson(string fileName, int[] data)
    {
        if (ServerDataSave.ServerData is { } document)
            document.prD = JoinedText();
        try
        {
            DataPersistent.Folder.WriteText(fileName, JsonSerializer.Serialize(data, indented));
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PRManager SaveArrayJson", e);
        }
    }

    /// <summary>A damaged file is reported and treated as absent; it is rewritten right after.</summary>
    private static int[]? ReadArrayFile(string fileName)
    {
        var text = DataPersistent.Folder.ReadText(fileName);
        if (text is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<int[]>(text) ?? throw new JsonException("empty array file");
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PRManager SafeLoadArrayJson", e);
            return null;
        }
    }
}
