/*
 * Ties the energy round to the event service, the player's server document and the running level.
 * A join takes opponent profiles from the reply cached at login, or requests them, then builds the
 * opponents and begins the round. ReadServer and PushServer exchange the finished-round count and
 * the state with the server document, and a Joined state read there rebuilds the opponents here.
 * During a level, playing modes and scene changes set IsPlaying, which decides whether timer ticks
 * add to timePlay. Listeners are removed before they are added, so repeated calls do not stack
 * handlers.
 */
using Tessaro.Rules;
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class EnergyWarStatus
{
    /// <summary>
    /// One more than BotCount, because a reply may hold the player's own profile, which BuildBots
    /// leaves out: 5 rows less 1 still fill the 4 places.
    /// </summary>
    const int ProfileCount = 5;
    const string PlayerNameMark = "Player";

    static ReadRandomProfileRequest ProfileRequest() =>
        new(ClientEventType.EnergyWar, PlayerStatus.Instance.id, ProfileCount);

    /// <summary>Joins a round against four opponents made from real profiles; the answer always comes back.</summary>
    public void JoinEvent(Action<bool> isSuccess)
    {
        if (IsState(EventState.NotStart, EventState.Joined) || !Connection.IsReachable)
        {
            isSuccess(false);
            return;
        }
        // While this flag is set, a level's end only varies the paces around each fixIq; clearing
        // it lets TunePaces set them afresh from the player's rate.
        botFixIQSet = false;
        energyNum = 0;
        // Rank 10 lies below the places 1 to 5 that UpdateRank can give, and stands until the
        // first ranking.
        rank = JoinRank;
        if (cacheResData is { } cached)
        {
            OnJoinSuccess(cached);
            isSuccess(true);
            return;
        }
        EventService.Send(null, ProfileRequest(), reply => OnJoinReply(reply, isSuccess), "EWarJoin");
    }

    // A reply that cannot be read or handled counts as an error reply, so the caller is always answered.
    void OnJoinReply(HttpResponseBase reply, Action<bool> isSuccess)
    {
        if (!EventService.Succeeded(reply) || EventService.Board(reply) is not { } profiles)
        {
            isSuccess(false);
            return;
        }
        try
        {
            OnJoinSuccess(profiles);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus JoinEvent", error);
            isSuccess(false);
            return;
        }
        // Kept outside the try, so an exception from the caller's own handler is not caught here
        // and answered a second time with false.
        isSuccess(true);
    }

    public void OnJoinSuccess(EventResData data)
    {
        var names = FlagManager.Instance?.GetRandomFakeNames(data.Items.Count);
        // The match is case-sensitive: "Player123" gets a fake name, "player123" stays. Opponents
        // are built first, so the round that BeginRound saves already has them.
        BuildBots(data.Items, names, static name => name.Contains(PlayerNameMark, StringComparison.Ordinal), true);
        BeginRound();
    }

    /// <summary>Up to four opponents from the profiles, the player's own left out; empty places get local ones.</summary>
    void BuildBots(List<EventResItemData> rows, List<string>? names, Func<string, bool> renamed, bool firstRoundPace)
    {
        var made = new List<EnergyWarBot>();
        for (var i = 0; i < rows.Count && made.Count < BotCount; i++)
        {
            var row = rows[i];
            if (EventService.IsPlayer(row.id))
                continue;
            var nameless = row.n.Length == 0 || row.n == RankItem.UnknownName || renamed(row.n);
            // Names go by row index, so a skipped row leaves its name unused: with the player in
            // row 1, the opponents can take names 0, 2, 3 and 4. Past the end of the list the
            // profile's own name stays, and BotRow shows an empty one as UnknownName.
            var name = nameless && names is not null && i < names.Count ? names[i] : row.n;
            var avatar = row.a != 0 ? row.a : MenuSpriteManager.Instance?.GetRandomFrameAvatar() ?? 0;
            made.Add(NewBot(name, row.id, avatar, row.cId, row.cN, row.cA, firstRoundPace));
        }
        // Assigned before InitLocalBots, which keeps the opponents it finds in bots and fills the
        // rest by index: with three made, only place 3 gets a local one.
        bots = [.. made];
        if (made.Count < BotCount)
            InitLocalBots();
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        EventService.Send(
            null,
            ProfileRequest(),
            reply =>
            {
                if (EventService.Succeeded(reply) && EventService.Board(reply) is { } profiles)
                    cacheResData = profiles;
            },
            "EWarCacheData"
        );
    }

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.OtherEventData;
            // The count and state are written to the document before base.PushServer runs; the
            // energy travels separately in the event request, whose reply is ignored.
            section.eC = finishedCount;
            section.eS = (int)_state;
            var push = new PushEventRequest(ClientEventType.EnergyWar, PlayerStatus.Instance.id, energyNum);
            EventService.Send(null, push, null, "EWarPushServer");
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus PushServer", error);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.OtherEventData;
            finishedCount = section.eC;
            ReadUnlock(section);
            // Other server states leave the local one unchanged. The reply may come after the Save
            // below, so RestoreRound saves for itself.
            if (section.eS == (int)EventState.Joined)
                RestoreRound();
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus ReadServer", error);
        }
    }

    void ReadUnlock(OtherEventServerData section)
    {
        // A finished round or a nonzero state also unlocks the event: with unlockLevel 31,
        // ServerLevel 20 and eC 1, it shows. The flag can also return to false, but OnUnlockShowed
        // runs only on the change to true.
        var shown = ServerDataSave.ServerLevel >= unlockLevel || section.eC >= 1 || section.eS != 0;
        if (shown == unlockShowed)
            return;
        unlockShowed = shown;
        if (shown)
            OnUnlockShowed();
        Save();
    }

    /// <summary>A round running on another device goes on here for an hour, against opponents made anew.</summary>
    void RestoreRound() =>
        EventService.Send(
            null,
            ProfileRequest(),
            reply =>
            {
                try
                {
                    if (EventService.Succeeded(reply) && EventService.Board(reply) is { } profiles)
                    {
                        var names = FlagManager.Instance?.GetRandomFakeNames(ProfileCount);
                        BuildBots(profiles.Items, names, static _ => false, false);
                        // Set directly rather than through BeginRound, which would book the join
                        // and grant the hour of lives again.
                        state = EventState.Joined;
                    }
                    else
                    {
                        state = EventState.WaitingFinish;
                    }
                    EndTime = AsynDateTime.GoogleNow + RoundLength;
                    if (EventInfo is { } icon)
                        icon.SetStatus(this);
                    Save();
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("BoatRaceStatus ReadServer SendHttpRequest", error);
                }
            },
            "EWarReadServer"
        );

    /// <summary>In a level, the rule's modes say when the player is playing; a level's end books the rate.</summary>
    public void OnPlayingModeChanged(PlayingMode mode)
    {
        // Modes not named here leave IsPlaying as it is.
        switch (mode)
        {
            case PlayingMode.Wait or PlayingMode.Matching or PlayingMode.Gravity or PlayingMode.TargetChecking:
                IsPlaying = true;
                break;
            case PlayingMode.ResourceChecking:
                IsPlaying = false;
                break;
            case PlayingMode.YouWin or PlayingMode.YouLose:
                IsPlaying = false;
                IsPlayEnd = true;
                break;
        }
    }

    /// <summary>
    /// A level starts in a running round: play time counts from here, and the level's modes and the scene that
    /// follows are heard even when the scenes did not yet exist when this state loaded.
    /// </summary>
    public void OnLevelStart()
    {
        IsPlaying = true;
        FollowScenes();
        Project.onPlayingModeChanged.RemoveListener(OnPlayingModeChanged);
        Project.onPlayingModeChanged.AddListener(OnPlayingModeChanged);
    }

    void FollowScenes()
    {
        if (SceneLoader.Instance is not { } loader)
            return;
        loader.OnSceneChange.RemoveListener(OnSceneChange);
        loader.OnSceneChange.AddListener(OnSceneChange);
    }

    void OnSceneChange(SceneName scene)
    {
        Project.onPlayingModeChanged.RemoveListener(OnPlayingModeChanged);
        if (scene == SceneName.GameScene)
        {
            Project.onPlayingModeChanged.AddListener(OnPlayingModeChanged);
            return;
        }
        IsPlaying = false;
        if (HasJoined)
            UpdateRank();
        // Timer ticks add to timePlay without saving, and IsPlayEnd returns before its Save for
        // the first three levels, so leaving the level stores both.
        Save();
    }

    public override void OnGameQuit()
    {
        Project.onPlayingModeChanged.RemoveListener(OnPlayingModeChanged);
        SceneLoader.Instance?.OnSceneChange.RemoveListener(OnSceneChange);
        base.OnGameQuit();
    }
}
