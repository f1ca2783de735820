using System.Buffers;
using System.Text;
using System.Text.Json;
using Tessaro.Engine.Storage;

namespace Tessaro.Local.Analytics;

/// <summary>A bounded log of JSON lines in the data folder: once it grows past its limit the oldest half is dropped.</summary>
/// <remarks>
/// With a folder the lines live in the file only, and the log keeps just their count: a long session would otherwise
/// hold a copy of thousands of lines it never reads. Without one they are kept in memory, under the same limit.
/// </remarks>
public sealed class JsonLinesLog(DataFolder? folder, string fileName, int maxLines = 5000)
{
    private readonly List<string> kept = [];
    private int count = -1;

    public IReadOnlyList<string> Lines => folder is null ? kept : ReadFile();

    public void Append(object record) => AppendLine(JsonSerializer.Serialize(record));

    /// <summary>
    /// Appends a record written field by field: the same text as the serializer's of a record with those fields, but
    /// with no contract to find by reflection and no accessors to emit, which a start paid for on its main thread for
    /// every kind of record it logged.
    /// </summary>
    public void Append(Action<Utf8JsonWriter> writeFields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writeFields(writer);
            writer.WriteEndObject();
        }
        AppendLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>Writes texts by name as an object field, as the serializer writes a table of texts.</summary>
    public static void WriteTexts(Utf8JsonWriter writer, string field, IEnumerable<KeyValuePair<string, string>> texts)
    {
        writer.WriteStartObject(field);
        foreach (var (name, text) in texts)
            writer.WriteString(name, text);
        writer.WriteEndObject();
    }

    private void AppendLine(string line)
    {
        if (folder is null)
        {
            kept.AddRecent(line, maxLines);
            return;
        }
        if (count < 0)
            count = ReadFile().Count;
        if (++count <= maxLines)
        {
            // Most records only add a line; the whole file is written again only when its oldest half goes.
            folder.AppendText(fileName, line + '\n');
            return;
        }
        var lines = ReadFile();
        lines.AddRecent(line, maxLines);
        folder.WriteText(fileName, string.Join('\n', lines) + '\n');
        count = lines.Count;
    }

    private List<string> ReadFile() =>
        [.. folder!.ReadText(fileName)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? []];
}
