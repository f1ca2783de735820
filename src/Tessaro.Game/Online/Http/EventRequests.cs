namespace Tessaro.Online;

/// <summary>The event kinds of the event service.</summary>
public enum ClientEventType
{
    MechanicCup = 0,
    EnergyWar = 1,
    SurvivalBattle = 2,
    CarRace = 3,
}

/// <summary>A request of the event service: the event id of today's instance and the player's account.</summary>
public class EventRequestBase : HttpRequestBase
{
    public int eId;
    public string id = "";

    /// <summary>The kind in front of the day's date code (day, month, two-digit year), built anew every time.</summary>
    public static int GetEventId(ClientEventType type)
    {
        var date = AsynDateTime.GoogleNow;
        var d = date.Day * 10000 + date.Month * 100 + date.Year % 100;
        var digits = d.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
        return (int)((float)type * MathF.Pow(10, digits) + d);
    }
}

/// <summary>Pushes the player's event score.</summary>
public sealed class PushEventRequest : EventRequestBase
{
    public int sc;

    public PushEventRequest(ClientEventType type, string accountId, int score)
    {
        command = "puEv";
        eId = GetEventId(type);
        id = accountId;
        sc = score;
    }
}

/// <summary>Reads an event's board.</summary>
public sealed class ReadEventRequest : EventRequestBase
{
    /// <summary>
    /// Seconds since the event ended, 0 while it runs: the service then answers with the board as it stood at the
    /// end, which it cannot tell from the event id (that names only the day the event began).
    /// </summary>
    public int ago;

    public ReadEventRequest(ClientEventType type, string accountId)
        : this(GetEventId(type), accountId) { }

    public ReadEventRequest(int eventId, string accountId)
    {
        command = "rTEv";
        eId = eventId;
        id = accountId;
        responseType = typeof(EventResponse);
    }
}

/// <summary>Fetches random player profiles for event opponents.</summary>
public sealed class ReadRandomProfileRequest : EventRequestBase
{
    public int s;

    public ReadRandomProfileRequest(ClientEventType type, string accountId, int count)
    {
        command = "rRU";
        eId = GetEventId(type);
        id = accountId;
        s = count;
        responseType = typeof(EventResponse);
    }
}
