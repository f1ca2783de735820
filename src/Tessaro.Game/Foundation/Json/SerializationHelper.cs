using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Tessaro.Foundation;

/// <summary>Thin wrappers over the general JSON reader and writer (fields and properties) and the XML serializer.</summary>
/// <remarks>Nothing is caught: malformed text reaches the caller as the reader's own error.</remarks>
public static class SerializationHelper
{
    static readonly JsonSerializerOptions general = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string SerializeJson<T>(T toSerialize) => JsonSerializer.Serialize(toSerialize, general);

    public static T? DeserializeJson<T>(string toDeserialize) => JsonSerializer.Deserialize<T>(toDeserialize, general);

    public static string SerializeXml<T>(T toSerialize)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        new XmlSerializer(typeof(T)).Serialize(writer, toSerialize);
        return writer.ToString();
    }

    public static T? DeserializeXml<T>(string toDeserialize)
    {
        using var reader = new StringReader(toDeserialize);
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }
}
