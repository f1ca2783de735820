using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaro.Server.Socket;

/// <summary>The reply states of the socket protocol.</summary>
public enum State
{
    Success = 0,
    Error = 1,
    LoginRequire = 2,
    UserNotOnline = 3,
    RestrictAction = 4,
    InvalidParam = 5,
    DuplicateTrans = 6,
    AuthenFail = 7,
    PermissionDenied = 8,
    Unsuccess = 9,
    ReachedLimit = 10,
}

/// <summary>One reply or push frame: code, state, text and, for codes with a payload, the payload.</summary>
public sealed record Reply(
    [property: JsonPropertyName("c")] string Code,
    [property: JsonPropertyName("s")] int State,
    [property: JsonPropertyName("t")] string Text,
    [property: JsonPropertyName("d")] object? Data = null
)
{
    /// <summary>Absent objects and lists stay absent on the wire.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static Reply Ok(string code, object? data = null) => new(code, (int)Socket.State.Success, "", data);

    public static Reply Refuse(string code, State state, string why) => new(code, (int)state, why);

    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
