using System.Globalization;
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class BoatRaceStatus
{
    const int ProfileCount = 6;
    const int OpponentCount = RacerCount - 1;
    const string JoinTag = "BoatRaceJoin";
    const string LocalIdPrefix = "id_";

    /// <summary>
    /// Joins a new race against opponents made from random server profiles (those kept from the sign-in when there
    /// are any). The answer always comes back: false offline, before the event starts, with no level left to race,
    /// or when no profile arrives.
    /// </summary>
    public void JoinEvent(Action<bool> isSuccess)
    {
        if (_state == EventState.NotStart || !Connection.IsReachable)
        {
            isSuccess(false);
            return;
        }
        // At the last level a race would have no level to run and be won at the start.
        if (!HasLevelsToRace)
        {
            isSuccess(false);
            return;
        }
        startLevel = PlayerStatus.Instance.level;
        endLevel = Math.Min(startLevel + LevelCount, LastLevel);
        if (cacheDataRes is { Items.Count: > 0 } cached)
        {
            isSuccess(TryJoin(cached));
            return;
        }
        ReadRandomProfile(reply => isSuccess(reply.Items.Count > 0 && TryJoin(reply)));
    }

    /// <summary>Whether a race joined now would have a level to run before the game's last level.</summary>
    public static bool HasLevelsToRace => PlayerStatus.Instance.level < LastLevel;

    bool TryJoin(EventResData profiles)
    {
        try
        {
            OnJoinSuccess(profiles);
            return true;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus " + JoinTag, error);
            return false;
        }
    }

    /// <summary>
    /// Sets up the race from the profiles: the first profile that is not the player's only stands for the player's
    /// own entry, the later ones become opponents with drawn schedules. Places the reply cannot fill get local
    /// opponents on the same plan, so a race always has five racers.
    /// </summary>
    public void OnJoinSuccess(EventResData data)
    {
        var racers = new List<CarRaceBot>();
        var names = FlagManager.Instance?.GetRandomFakeNames(ProfileCount);
        var levels = PreLoadTargetAndRemainMove(startLevel, endLevel);
        if (winType == CarRaceWinType.None)
            winType = finishedCount == 0 ? CarRaceWinType.WinFirst : CarRaceConfig.Instance.GetRandomWinType();
        var types = new Queue<BotLevelType>(CarRaceConfig.Instance.GetBotTypeList(winType, OpponentCount));
        var rows = data.Items;
        for (var i = 0; i < rows.Count && racers.Count < RacerCount; i++)
        {
            var row = rows[i];
            if (EventService.IsPlayer(row.id))
                continue;
            if (racers.Count == 0)
            {
                racers.Add(PlayerEntry());
                continue;
            }
            var name = row.cN.Length > 0 || names is null || i >= names.Count ? row.n : names[i];
            racers.Add(Opponent(name, row.id, row.cId, row.cN, types, levels));
        }
        if (racers.Count == 0)
            racers.Add(PlayerEntry());
        for (var i = racers.Count; i < RacerCount; i++)
            racers.Add(Opponent(LocalName(names, i), LocalId(i), i, "", types, levels));
        fakePlayers = racers;
        StartTime = AsynDateTime.GoogleNow;
        state = EventState.Joined;
        Save();
    }

    CarRaceBot Opponent(
        string name,
        string id,
        int clanId,
        string clanName,
        Queue<BotLevelType> types,
        List<RaceLevelTarget> levels
    )
    {
        var bot = new CarRaceBot
        {
            name = name.Length > 0 ? name : RankItem.UnknownName,
            id = id,
            avatarId = RandomAvatar(),
            clanId = clanId,
            clanName = clanName,
            botLevel = startLevel,
        };
        // Opponents past the drawn mix keep the plain random schedule of their first update.
        if (types.TryDequeue(out var type))
            bot.Init(type, levels);
        return bot;
    }

    /// <summary>
    /// A race made on the device, for a joined race that lost its racers: the player and four local opponents
    /// without a schedule, which draw a plain random one at their first update.
    /// </summary>
    public void JoinLocalEvent()
    {
        startLevel = PlayerStatus.Instance.level;
        endLevel = startLevel + LevelCount;
        var names = FlagManager.Instance?.GetRandomFakeNames(RacerCount);
        var racers = new List<CarRaceBot> { PlayerEntry() };
        for (var i = 1; i < RacerCount; i++)
            racers.Add(
                new CarRaceBot
                {
                    name = LocalName(names, i),
                    id = LocalId(i),
                    avatarId = RandomAvatar(),
                    clanId = i,
                    botLevel = startLevel,
                }
            );
        fakePlayers = racers;
        state = EventState.Joined;
        Save();
    }

    CarRaceBot PlayerEntry()
    {
        var player = PlayerStatus.Instance;
        var entry = new CarRaceBot
        {
            id = player.id,
            avatarId = player.frameAvatar,
            botLevel = player.level,
        };
        NameAsPlayer(entry);
        return entry;
    }

    static string LocalName(List<string>? names, int index) =>
        names is not null && index < names.Count ? names[index] : RankItem.UnknownName;

    static string LocalId(int index) => LocalIdPrefix + index.ToString(CultureInfo.InvariantCulture);

    static int RandomAvatar() => MenuSpriteManager.Instance?.GetRandomFrameAvatar() ?? 0;

    /// <summary>Asks the event service for six random profiles; an error or unreadable reply gives an empty set.</summary>
    public void ReadRandomProfile(Action<EventResData> callback) =>
        EventService.Send(
            null,
            new ReadRandomProfileRequest(ClientEventType.CarRace, PlayerStatus.Instance.id, ProfileCount),
            reply => SafeInvokeUtil.SafeInvoke(callback, EventService.Board(reply) ?? new EventResData()),
            JoinTag
        );

    /// <summary>Keeps a set of profiles for the run, so that joins need no further request.</summary>
    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        ReadRandomProfile(reply =>
        {
            if (reply.Items.Count > 0)
                cacheDataRes = reply;
        });
    }
}
