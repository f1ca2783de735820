/*
 * Gives handlers typed access to one request's JSON object. A missing or null field yields an
 * empty default, while a wrong type or an overlong text throws MalformedRequest, which
 * HttpApi.Answer turns into a refusal.
 */
using System.Text.Json.Nodes;

namespace Tessaro.Server.Socket;

/// <summary>Reads the fields of one request; a field of the wrong type makes the whole request malformed.</summary>
public sealed class Args(JsonObject body)
{
    public string Code => Text("c");

    public string Text(string key, int maxLength = 256)
    {
        if (!body.TryGetPropertyValue(key, out var node) || node is null)
            return "";
        if (node is not JsonValue value || !value.TryGetValue<string>(out var text))
            throw new MalformedRequest(key);
        if (text.Length > maxLength)
            throw new MalformedRequest(key);
        return text;
    }

    public int Int(string key)
    {
        if (!body.TryGetPropertyValue(key, out var node) || node is null)
            return 0;
        if (node is JsonValue value && value.TryGetValue<int>(out var number))
            return number;
        // Accepts whole numbers written as reals: 3.0 fails the int read above and becomes 3 here,
        // while 3.5 is malformed. The bound keeps the cast in range, so 2147483648 is malformed
        // too.
        if (
            node is JsonValue real
            && real.TryGetValue<double>(out var d)
            && d == Math.Floor(d)
            && Math.Abs(d) <= int.MaxValue
        )
            return (int)d;
        throw new MalformedRequest(key);
    }

    public bool Flag(string key)
    {
        if (!body.TryGetPropertyValue(key, out var node) || node is null)
            return false;
        if (node is JsonValue value && value.TryGetValue<bool>(out var flag))
            return flag;
        throw new MalformedRequest(key);
    }
}

/// <summary>A request whose fields cannot be read: refused with INVALID_PARAM, nothing changed.</summary>
public sealed class MalformedRequest(string field) : Exception($"Bad field {field}");
