namespace Tessaro.Online;

public sealed partial class Connection
{
    /// <summary>
    /// Sends through the live connection; with none (no server configured, or before the boot made it) the handler
    /// hears the same local failure a closed socket would give.
    /// </summary>
    public static void Request(object? sender, RequestBase request, OnResponseCallback handler, string label)
    {
        if (Instance is { } connection)
            connection.SendRequest(sender, request, handler, label);
        else
            handler(new StandardRes(ResponeState.ERROR));
    }
}
