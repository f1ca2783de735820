using System.Text.Json;

namespace Tessaro.Testers;

public sealed partial class DataAPICtrl
{
    private const string TempSuffix = ".tmp";

    /// <summary>Writes the text as the file's whole content, creating the folder when missing.</summary>
    public static void IWriteData(string path, string fileName, string jsonString) =>
        WriteData(path, fileName, jsonString);

    /// <summary>
    /// Writes the text as the file's whole content through a temporary file renamed over it, so a game copy that
    /// reads the file meanwhile sees the old text or the new, never half of one.
    /// </summary>
    public static void WriteData(string path, string fileName, string jsonString)
    {
        Directory.CreateDirectory(path);
        var target = FilePath(path, fileName);
        var temp = target + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        File.WriteAllText(temp, jsonString);
        File.Move(temp, target, overwrite: true);
    }

    /// <summary>The file's record, or none when the file is missing or cannot be read as one.</summary>
    public static T? ReadData<T>(string path, string fileName)
        where T : class
    {
        Directory.CreateDirectory(path);
        var file = FilePath(path, fileName);
        if (!File.Exists(file))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), FieldContract.Compact);
        }
        catch (JsonException e)
        {
            ErrorReport.Raise("DataAPICtrl ReadData " + fileName, e);
            return null;
        }
    }

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, FieldContract.Compact);
}
