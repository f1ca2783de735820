namespace Tessaro.Events;

/// <summary>
/// How the two team events talk to the game server (requests without a sender, judged by the reply's state) and
/// give their rows the prizes of their tables.
/// </summary>
public static class TeamEventServer
{
    public static void Send(RequestBase request, OnResponseCallback handler, string label) =>
        Connection.SendOrError(null, request, handler, label);

    /// <summary>
    /// Sends a score push whose handler hears only the first answer. A push that timed out is answered again when
    /// its late reply comes; counting both would take it off the pushes still unanswered twice, and the next
    /// standings read would push its score a second time.
    /// </summary>
    public static void SendScore(RequestBase request, OnResponseCallback handler, string label)
    {
        var answered = false;
        Send(
            request,
            reply =>
            {
                if (answered)
                    return;
                answered = true;
                handler(reply);
            },
            label
        );
    }

    public static bool Succeeded(ResponseBase reply) => reply.State == (int)ResponeState.SUCCESS;

    /// <summary>
    /// The server itself answered no. A time-out or a lost connection is answered on the device under the local code
    /// and says nothing about whether the team takes part.
    /// </summary>
    public static bool RefusedByServer(ResponseBase reply) => !Succeeded(reply) && reply.c != StandardRes.LocalCode;

    /// <summary>Gives a row a copy of the prize in row <paramref name="index"/> of a reward table, when the table has it.</summary>
    public static void TakeTableRow(RankItemData row, List<RankDataSet> table, int index)
    {
        if (index < 0 || index >= table.Count)
            return;
        row.prizeData = [.. table[index].prizeData.Select(static prize => prize.Clone())];
        row.GetChestType(table[index].chestId);
    }
}
