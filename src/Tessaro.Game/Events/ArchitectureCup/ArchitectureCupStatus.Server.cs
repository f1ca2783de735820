/*
 * Exchanges the cup's board and score with the event service and updates the local cups, rank and
 * final scores from the replies. UpdateRank sends the board request and hands the reply to
 * TakeBoard, which lets ProcessServerResponse complete and sort the rows before it reads the rank
 * from them. ReadFakeProfiles fetches the profiles that fill a short board. PushServer and
 * ReadServer carry the cups and the board's id to and from the server document.
 */
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class ArchitectureCupStatus
{
    const int ProfileRequestSize = 50;

    /// <summary>The cup's board; once the cup has ended, the board as it stood at the end.</summary>
    public ReadEventRequest BoardRequest() => new(ServerId, PlayerStatus.Instance.id) { ago = SecondsSinceEnd };

    /// <summary>Whole seconds since the cup's end; 0 while it runs.</summary>
    int SecondsSinceEnd
    {
        get
        {
            var since = (AsynDateTime.GoogleNow - EndTime).TotalSeconds;
            // Under one second counts as still running: 0.4 gives 0, 90.7 gives 90. The cap comes
            // before the cast so that a very long span cannot overflow int.
            return since >= 1 ? (int)Math.Min(since, int.MaxValue) : 0;
        }
    }

    /// <summary>Reads the board, completes it and takes the rank; the higher of the two cup counts wins.</summary>
    public void UpdateRank(Action? onFinished)
    {
        var request = BoardRequest();
        EventService.Send(
            null,
            request,
            reply =>
            {
                try
                {
                    if (EventService.Board(reply) is { } board)
                        TakeBoard(board, AnsweredAtEnd(request));
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("ArchitectureCupStatus SendHttpRequest", error);
                    return;
                }
                // A reply without a board still gets here, so the callback then decides on the
                // rank last saved; after an exception it does not run.
                onFinished?.Invoke();
            },
            "ArcCupUpdateRank"
        );
    }

    /// <summary>The board was asked for as it stood at the cup's end, so its rows are the final standing.</summary>
    public static bool AnsweredAtEnd(ReadEventRequest request) => request.ago > 0;

    internal void TakeBoard(EventResData board, bool atEnd = false)
    {
        var rows = board.Items;
        ProcessServerResponse(rows, atEnd);
        // FreezeScores lays these scores over rows read after the end, unless those rows were
        // asked for as of the end.
        finalScores = [.. rows.Select(static row => row.sc)];
        var own = rows.FindIndex(static row => EventService.IsPlayer(row.id));
        // The rows are sorted by falling score, so index 0 is rank 1; without a player row the
        // rank is OUT_RANK, outside the prizes.
        rank = own >= 0 ? own + 1 : OUT_RANK;
        // With 7 local cups, a server count of 5 pushes the 7, while 9 replaces it. The field is
        // written directly because the CupNum setter would call UpdateRank again while joined.
        if (board.sc < cupNum)
            PushServer(null);
        else
            cupNum = board.sc;
        Save();
    }

    /// <summary>Replaces the fill-in profiles with 50 random players of the server; nameless ones get a fake name.</summary>
    public void ReadFakeProfiles() =>
        EventService.Send(
            null,
            new ReadRandomProfileRequest(ClientEventType.MechanicCup, PlayerStatus.Instance.id, ProfileRequestSize),
            reply =>
            {
                try
                {
                    // A reply without a board keeps the profiles already held.
                    if (EventService.Board(reply) is { } board)
                        fakeProfiles = Profiles(board.Items);
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("ArchitectureCupStatus ReadFakeProfiles", error);
                }
            },
            "ArcCupReadFake"
        );

    static List<PlayerInfo> Profiles(List<EventResItemData> rows)
    {
        var names = FlagManager.Instance?.GetRandomFakeNames(rows.Count);
        var profiles = new List<PlayerInfo>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Names are drawn one per row, so index i fits both lists; without a FlagManager the
            // row keeps its own name.
            var nameless = row.n.Length == 0 || row.n == RankItem.UnknownName;
            profiles.Add(
                new PlayerInfo
                {
                    name = nameless && names is not null ? names[i] : row.n,
                    id = row.id,
                    avatarId = row.a != 0 ? row.a : RandomAvatar(),
                    clanId = row.cId,
                }
            );
        }
        return profiles;
    }

    static int RandomAvatar() => MenuSpriteManager.Instance?.GetRandomFrameAvatar() ?? 0;

    public static bool ContainsUserData(List<EventResItemData> rows) =>
        rows.Exists(static row => EventService.IsPlayer(row.id));

    public static EventResItemData? GetUserData(List<EventResItemData> rows) =>
        rows.Find(static row => EventService.IsPlayer(row.id));

    /// <summary>Writes the cup's section and its score, pushed under the id of the day it is sent on.</summary>
    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            // Returning here sends neither the score nor the section, and the callback is not
            // called.
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.MechanicCupData;
            WriteServerData(section);
            section.UpdateMechanicCupData(cupNum, serverId);
            var push = new PushEventRequest(ClientEventType.MechanicCup, PlayerStatus.Instance.id, cupNum);
            EventService.Send(null, push, null, "ArcCupPushServer");
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("ArchitectureCupStatus PushServer", error);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.MechanicCupData;
            ReadServerData(section);
            // The server's values replace the local ones without comparison, unlike in TakeBoard.
            cupNum = section.cN;
            serverId = section.id;
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("ArchitectureCupStatus ReadServer", error);
        }
    }
}
