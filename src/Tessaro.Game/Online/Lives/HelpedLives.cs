/*
 * Runs as a chain of callbacks: Fetch asks for the waiting entries, OnList turns the reply into a
 * queue, and ClaimNext sends one claim whose reply handler calls ClaimNext for the rest. Nothing
 * is stored between runs; the queue, the lives and onFinish are handed along the chain. With no
 * open connection the chain ends at once and still invokes onFinish.
 */
namespace Tessaro.Online;

/// <summary>
/// Collects the lives clan mates gave: reads the list, then claims one entry at a time, and only a confirmed claim
/// puts the life among the received ones.
/// </summary>
public static class HelpedLives
{
    public static void Fetch(LifeObj lives, Action? onFinish)
    {
        if (Connection.Instance is not { isConnected: true } connection)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            return;
        }
        connection.SendRequest(
            null,
            new FetchHelpedLiveReq(),
            reply => OnList(reply, lives, onFinish),
            "FetchHelpedLive"
        );
    }

    private static void OnList(ResponseBase reply, LifeObj lives, Action? onFinish)
    {
        // A non-zero status, another reply type or a null list counts as empty, so ClaimNext goes
        // straight to onFinish.
        var items = reply is FetchHelpedLiveRes { s: 0, d.arr: { } arr } ? arr : [];
        ClaimNext(new Queue<HelpedLiveItemDataRes>(items), lives, onFinish);
    }

    private static void ClaimNext(Queue<HelpedLiveItemDataRes> left, LifeObj lives, Action? onFinish)
    {
        if (!left.TryDequeue(out var item) || Connection.Instance is not { } connection)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            return;
        }
        connection.SendRequest(
            null,
            new ClaimLiveReq(item.rId),
            reply =>
            {
                if (reply.State == (int)ResponeState.SUCCESS)
                    lives.AddReceivedLive(
                        new LifeSender
                        {
                            id = item.k,
                            name = item.n,
                            avatarId = item.a,
                        }
                    );
                // Runs after a refused claim too: with three entries and the second refused, two
                // lives are added before onFinish.
                ClaimNext(left, lives, onFinish);
            },
            "ClaimLive"
        );
    }
}
