namespace Tessaro.Foundation;

/// <summary>Reads a top-level JSON array with the field-based reader by wrapping it under the key "array".</summary>
public static class JsonHelper
{
    const string Prefix = "{ \"array\": ";
    const string Suffix = "}";

    public static T[]? getJsonArray<T>(string json) =>
        BrindlePlugin.BPJsonUtil.JsonToObject<Wrapper<T>>(Prefix + json + Suffix)?.array;

    /// <summary>The wrapper object: one field holding the array.</summary>
    [Serializable]
    public class Wrapper<T>
    {
        public T[]? array;
    }
}

/// <summary>Reads and writes arrays with the field-based facility through an object with the key "Items".</summary>
public static class JsonUtilityArrays
{
    public static T[]? FromJson<T>(string json) => BrindlePlugin.BPJsonUtil.JsonToObject<Wrapper<T>>(json)?.Items;

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        System.Text.Json.JsonSerializer.Serialize(
            new Wrapper<T> { Items = array },
            prettyPrint ? FieldContract.Indented : FieldContract.Compact
        );

    /// <summary>The wrapper object: one field holding the array.</summary>
    [Serializable]
    public class Wrapper<T>
    {
        public T[]? Items;
    }
}
