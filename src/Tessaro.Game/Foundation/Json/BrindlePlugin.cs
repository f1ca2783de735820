using System.Text.Json;

namespace Tessaro.Foundation;

/// <summary>Home of the field-based JSON wrapper.</summary>
public static class BrindlePlugin
{
    /// <summary>Reads and writes objects by their serialisable fields.</summary>
    public static class BPJsonUtil
    {
        const string TemplateFolder = "Game/Resources";

        public static string ObjectToJson<T>(T inputDataObj) =>
            JsonSerializer.Serialize(inputDataObj, FieldContract.Compact);

        public static T? JsonToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, FieldContract.Compact);

        /// <summary>Reads a built-in text resource by name.</summary>
        public static T? ReadJsonFromResources<T>(string from_file_txt) =>
            JsonToObject<T>(BuiltInText.Load(from_file_txt));

        /// <summary>A development aid: writes the object under the data folder's template directory, replacing a file of that name.</summary>
        public static void ExportTemplateJson<T>(string to_fileName_dot_json, T inputDataObj)
        {
            var folder = Path.Combine(BuiltInText.DataRoot(), TemplateFolder);
            var target = Path.Combine(folder, to_fileName_dot_json);
            Directory.CreateDirectory(folder);
            if (File.Exists(target))
                File.Delete(target);
            File.WriteAllText(target, ObjectToJson(inputDataObj));
        }
    }
}
