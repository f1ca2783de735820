using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class SurvivalBattleStatus
{
    const int ProfilesWanted = 20;

    /// <summary>
    /// Asks the event service for opponents. A good reply hands over its data (which may be missing); a refused or
    /// failed one an empty set, so the battle is still played against players made on the device.
    /// </summary>
    public void ReadRandomProfile(Action<EventResData?> callback)
    {
        var request = new ReadRandomProfileRequest(
            ClientEventType.SurvivalBattle,
            PlayerStatus.Instance.id,
            ProfilesWanted
        );
        EventService.Send(null, request, reply => OnProfiles(reply, callback), "SBattleJoin");
    }

    // A reply that cannot be handled counts as a refused one: the caller is always answered.
    static void OnProfiles(HttpResponseBase reply, Action<EventResData?> callback)
    {
        EventResData? data;
        try
        {
            data = EventService.Succeeded(reply) ? (reply as EventResponse)?.data : new EventResData();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SurvivalBattleStatus SBattleJoin", error);
            data = new EventResData();
        }
        callback(data);
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        ReadRandomProfile(data =>
        {
            if (data is { Items.Count: > 0 })
                cacheDataRes = data;
        });
    }

    /// <summary>Joins a battle: at once with the opponents fetched at sign-in, else after asking for them.</summary>
    public void JoinEvent(Action<bool> isSuccess)
    {
        if (!Connection.IsReachable)
        {
            isSuccess(false);
            return;
        }
        if (cacheDataRes is { } cached)
        {
            Joined(cached, isSuccess);
            return;
        }
        ReadRandomProfile(data =>
        {
            if (data is null)
                isSuccess(false);
            else
                Joined(data, isSuccess);
        });
    }

    void Joined(EventResData data, Action<bool> isSuccess)
    {
        try
        {
            OnJoinSuccess(data);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SurvivalBattleStatus JoinEvent", error);
            isSuccess(false);
            return;
        }
        isSuccess(true);
    }

    /// <summary>The reply's players become the battle's others, in the server's order, and the battle begins.</summary>
    public void OnJoinSuccess(EventResData data)
    {
        fakePlayerList =
        [
            .. data.Items.Select(static row => new PlayerInfo
            {
                avatarId = row.a != 0 ? row.a : MenuSpriteManager.Instance?.GetRandomFrameAvatar() ?? 0,
                cc = row.cc,
                id = row.id,
                name = row.n,
            }),
        ];
        Reset();
        state = EventState.Joined;
    }

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            document.OtherEventData.sC = finishedCount;
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SurvivalBattleStatus PushServer", error);
        }
    }

    /// <summary>Only the finished count travels; the battle itself lives on this device.</summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.OtherEventData;
            finishedCount = section.sC;
            UnlockShowed = ServerDataSave.ServerLevel >= unlockLevel || section.sC > 0;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SurvivalBattleStatus ReadServer", error);
        }
    }
}
