namespace Tessaro.Events;

/// <summary>How the two team events talk to the game server: requests without a sender, judged by the reply's state.</summary>
public static class TeamEventServer
{
    public static void Send(RequestBase request, OnResponseCallback handler, string label)
    {
        if (Connection.Instance is { } connection)
            connection.SendRequest(null, request, handler, label);
        else
            handler(new StandardRes(ResponeState.ERROR));
    }

    public static bool Succeeded(ResponseBase reply) => reply.State == (int)ResponeState.SUCCESS;

    /// <summary>
    /// The server itself answered no. A time-out or a lost connection is answered on the device under the local code
    /// and says nothing about whether the team takes part.
    /// </summary>
    public static bool RefusedByServer(ResponseBase reply) => !Succeeded(reply) && reply.c != StandardRes.LocalCode;
}
