namespace Tessaro.Events;

/// <summary>The event service as the ranked events use it: one request, its success, its board and the player's row.</summary>
public static class EventService
{
    /// <summary>Sends one request; without a connection the error reply comes at once.</summary>
    public static void Send(object? sender, HttpRequestBase request, OnHttpResponseCallback? handler, string label)
    {
        if (Connection.Instance is { } connection)
            connection.SendHttpRequest(sender, request, handler, label);
        else
            handler?.Invoke(HttpResponseBase.CreateErrorResponse());
    }

    public static bool Succeeded(HttpResponseBase reply) => reply.Status == (int)HttpResStatus.SUCCESS;

    /// <summary>The board or profiles of a good reply; nothing for an error or a reply without them.</summary>
    public static EventResData? Board(HttpResponseBase reply) =>
        Succeeded(reply) ? (reply as EventResponse)?.data : null;

    public static bool IsPlayer(string id) => id.Length > 0 && id == PlayerStatus.Instance.id;
}
