/*
 * Holds chat lines in two shapes: a history list read in one go, and a single line pushed later.
 * Both give the sender, text and time under the same short names, so a pushed line can be matched
 * to a history row field by field.
 */
namespace Tessaro.Online;

/// <summary>A channel's history, newest first.</summary>
public sealed class SubcribeChatData
{
    public List<SubcribeChatItemData>? arr;
    /// <summary>
    /// The type is given once for the whole history; its rows have none, whereas a pushed line
    /// carries its own in ty.
    /// </summary>
    public int ty;

    public List<SubcribeChatItemData>? ItemDatas => arr;

    public int Type => ty;
}

/// <summary>One line of a channel's history.</summary>
public sealed class SubcribeChatItemData
{
    public string cc = "";
    public int a;
    public string t = "";
    public long ti;
    public string k = "";
    public string n = "";

    public string CountryCode => cc;

    public int Avatar => a;

    public string Text => t;

    public long Time => ti;

    public string UserId => k;

    public string Name => n;
}

/// <summary>A new line pushed to a channel.</summary>
public sealed class NewPublicMessageDataRes
{
    public string cc = "";
    public int a;
    public string t = "";
    public int ty;
    public long ti;
    public string k = "";
    public string n = "";

    public string CountryCode => cc;

    public int AvatarId => a;

    public string Text => t;

    public int Type => ty;

    public long Time => ti;

    public string UserId => k;

    public string Name => n;
}
