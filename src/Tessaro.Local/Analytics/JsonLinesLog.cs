using System.Text.Json;
using Tessaro.Engine.Storage;

namespace Tessaro.Local.Analytics;

/// <summary>A bounded log of JSON lines in the data folder: once it grows past its limit the oldest half is dropped.</summary>
public sealed class JsonLinesLog(DataFolder? folder, string fileName, int maxLines = 5000)
{
    private readonly List<string> lines = [];
    private bool loaded;

    public IReadOnlyList<string> Lines
    {
        get
        {
            Load();
            return lines;
        }
    }

    public void Append(object record)
    {
        Load();
        var line = JsonSerializer.Serialize(record);
        if (!lines.AddRecent(line, maxLines))
        {
            // Most records only add a line; the whole file is written again only when its oldest half goes.
            folder?.AppendText(fileName, line + '\n');
            return;
        }
        folder?.WriteText(fileName, string.Join('\n', lines) + '\n');
    }

    private void Load()
    {
        if (loaded)
            return;
        loaded = true;
        var text = folder?.ReadText(fileName);
        if (text is not null)
            lines.AddRange(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
