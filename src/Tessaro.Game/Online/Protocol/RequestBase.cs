using System.Text.Json;

namespace Tessaro.Online;

/// <summary>A socket request: its command code first, then its own fields, every one written.</summary>
public class RequestBase
{
    public string c = "";

    public RequestBase() { }

    protected RequestBase(string code) => c = code;

    /// <summary>The key its callbacks wait under.</summary>
    public virtual string Key => c;

    public string ToJson() => JsonSerializer.Serialize(this, GetType(), FieldContract.Compact);
}
