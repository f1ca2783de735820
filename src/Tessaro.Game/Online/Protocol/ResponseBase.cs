using System.Text.Json;

namespace Tessaro.Online;

/// <summary>A socket reply or push: code, state, text and, for typed replies, a payload.</summary>
public abstract class ResponseBase
{
    public string c = "";
    public int s;
    public string t = "";

    public string Cmd => c;

    public int State => s;

    public string Description => t;

    /// <summary>The payload; none in the base.</summary>
    public virtual object? Data => null;

    /// <summary>The key of the callbacks this reply answers.</summary>
    public virtual string Key => c;

    public static T? FromMsg<T>(string text)
        where T : ResponseBase => JsonSerializer.Deserialize<T>(text, FieldContract.Compact);

    public static ResponseBase? FromMsg(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, FieldContract.Compact) as ResponseBase;
}

/// <summary>A typed reply: its payload is the field "d" of the frame, a record of the code's own.</summary>
public abstract class ResponseBase<TData> : ResponseBase
    where TData : class
{
    public TData? d;

    public override object? Data => d;
}

/// <summary>The reply without payload: every untyped code, every refusal and every local failure.</summary>
public sealed class StandardRes : ResponseBase
{
    /// <summary>The code every local failure carries, whatever was asked.</summary>
    public const string LocalCode = "b";

    public StandardRes() { }

    public StandardRes(ResponeState state)
    {
        c = LocalCode;
        t = "";
        s = (int)state;
    }
}
