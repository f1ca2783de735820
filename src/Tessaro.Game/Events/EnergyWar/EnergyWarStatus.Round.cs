namespace Tessaro.Events;

public sealed partial class EnergyWarStatus
{
    const int JoinRank = 10;
    const int TunedAfterPlays = 3;
    const float MinimumRate = 5f;
    const float TopBotShare = 0.8f;
    const float TopBotShareWhenLosing = 1.2f;
    const float ShareStep = 0.1f;
    const float PaceJitter = 0.5f;
    static readonly TimeSpan RoundLength = TimeSpan.FromHours(1);

    /// <summary>Opponents made on the device fill every empty place of the four.</summary>
    public void InitLocalBots()
    {
        var filled = new EnergyWarBot[BotCount];
        var kept = bots ?? [];
        var fakes = FlagManager.Instance?.GetFakePlayers(BotCount) ?? [];
        for (var i = 0; i < BotCount; i++)
        {
            if (i < kept.Length && kept[i] is { } bot)
            {
                filled[i] = bot;
                bot.StartPlaying();
                continue;
            }
            var fake = i < fakes.Count ? fakes[i] : new PlayerInfo(RankItem.UnknownName, "bot_" + i, "", 0);
            filled[i] = NewBot(fake.name, fake.id, fake.avatarId, 0, "", 0, firstRoundPace: true);
        }
        bots = filled;
        Save();
    }

    EnergyWarBot NewBot(
        string name,
        string id,
        int avatar,
        int clanId,
        string clanName,
        int clanIcon,
        bool firstRoundPace
    )
    {
        var bot = new EnergyWarBot
        {
            name = name,
            id = id,
            avatar = avatar,
            clanId = clanId,
            clanName = clanName,
            clanIcon = clanIcon,
        };
        bot.Init();
        if (firstRoundPace && finishedCount == 0)
            bot.iq = EngineRandom.Range(5f, 8f);
        bot.StartPlaying();
        return bot;
    }

    /// <summary>Level-end bookkeeping: the player's energy rate, and after three levels the opponents' paces.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsPlayEnd
    {
        set
        {
            if (!value || !HasJoined)
                return;
            // Under a minute of counted play still divides by one minute, so the rate stays finite.
            epm = energyNum / (float)Math.Max(1, timePlay / 60);
            playNum++;
            if (playNum <= TunedAfterPlays)
                return;
            if (botFixIQSet)
            {
                foreach (var bot in Bots)
                    bot.iq = bot.fixIq + EngineRandom.Range(-PaceJitter, PaceJitter);
                return;
            }
            TunePaces();
            Save();
        }
    }

    void TunePaces()
    {
        epm = Math.Max(epm, MinimumRate);
        SortBots();
        var ordered = Bots.ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var share = i == 0 ? (canWin ? TopBotShare : TopBotShareWhenLosing) : TopBotShare - ShareStep * i;
            ordered[i].fixIq = epm * share;
            if (finishedCount == 0)
                ordered[i].fixIq /= 2f;
        }
        botFixIQSet = true;
    }

    void SortBots()
    {
        if (bots is null)
            return;
        bots = [.. bots.OfType<EnergyWarBot>().OrderByDescending(static bot => bot.score)];
    }

    /// <summary>The player ranks behind every opponent with as much energy or more.</summary>
    public void UpdateRank()
    {
        if (bots is not { Length: > 0 })
            return;
        SortBots();
        Rank = 1 + Bots.Count(bot => bot.score >= energyNum);
    }

    /// <summary>The player and the four opponents, highest first, an opponent ahead of the player on a tie.</summary>
    public EnergyRankItemData[] GetRankList()
    {
        var clan = ClanStatus.Instance;
        var player = PlayerStatus.Instance;
        var own = new EnergyRankItemData
        {
            unlocked = true,
            id = player.id,
            playerName = player.playerName,
            avatarId = player.frameAvatar,
            clanName = clan.clanName,
            clanId = clan.id,
            score = energyNum,
            energyNum = energyNum,
        };
        var rows = Bots.Select(static bot => BotRow(bot)).OrderByDescending(static row => row.energyNum).ToList();
        var place = rows.FindIndex(row => row.energyNum < energyNum);
        rows.Insert(place < 0 ? rows.Count : place, own);
        var table = DataSetter.Instance.EnergyWarData;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].rank = i + 1;
            if (i != 0 || table.Count == 0 || table[0].prizeData.Length == 0)
                continue;
            rows[i].hasPrize = true;
            rows[i].prizeData = [.. table[0].prizeData.Select(static prize => prize.Clone())];
            rows[i].GetChestType(table[0].chestId);
        }
        return [.. rows];
    }

    static EnergyRankItemData BotRow(EnergyWarBot bot)
    {
        var score = Math.Max(0, bot.score);
        return new EnergyRankItemData
        {
            unlocked = true,
            id = bot.id,
            playerName = bot.name.Length == 0 ? RankItem.UnknownName : bot.name,
            avatarId = bot.avatar,
            clanName = bot.clanName,
            clanId = bot.clanId,
            clanIconId = bot.clanIcon,
            score = score,
            energyNum = score,
        };
    }

    /// <summary>The round has begun: one hour against the opponents, with an hour of unlimited lives.</summary>
    void BeginRound()
    {
        state = EventState.Joined;
        PRManager.Instance.PRModifyAdd(PRItemId.EnergyWarJoin, 1);
        UserAssistant.ClaimPrize(new PrizeData(PrizeID._1HourLive, 1), JoinSource);
        EndTime = AsynDateTime.GoogleNow + RoundLength;
        Save();
    }

    public override void OnStateChanged()
    {
        base.OnStateChanged();
        switch (_state)
        {
            case EventState.FinishAfterJoin:
                SettleRound();
                break;
            case EventState.Claimed:
                CountRound();
                ResetOriginalEndTime();
                break;
            case EventState.FinishChecked when !IsRealFinished:
                CheckReachMaxPlayCount();
                break;
        }
    }

    /// <summary>
    /// The hour is up: the opponents stop, and rank 1 may claim. Rank 2 books its counter and then, like every lower
    /// rank, counts the round and waits for the next one.
    /// </summary>
    void SettleRound()
    {
        var settledAt = RoundEnd;
        foreach (var bot in Bots)
            bot.StopPlaying(settledAt);
        UpdateRank();
        if (rank == 1)
        {
            PRManager.Instance.PRModifyAdd(PRItemId.EnergyWar1, 1);
            state = EventState.Claimable;
            return;
        }
        if (rank == 2)
            PRManager.Instance.PRModifyAdd(PRItemId.EnergyWar2, 1);
        ResetOriginalEndTime();
        CountRound();
    }

    /// <summary>
    /// When the round is settled: its own end once that has passed (the game may have been closed through it and
    /// long after), else now.
    /// </summary>
    DateTime RoundEnd
    {
        get
        {
            var now = AsynDateTime.GoogleNow;
            var end = EndTime;
            return end < now ? end : now;
        }
    }

    void CountRound()
    {
        finishedCount++;
        finishCountPerDay++;
        Save();
    }

    /// <summary>Rounds left today wait for the rejoin time; after the last one the event waits for the day's end.</summary>
    public void CheckReachMaxPlayCount()
    {
        if (finishCountPerDay < maxRoundPerDay)
            SetWaitRejoin(rejoinDuration * 60.0);
        else
            state = EventState.WaitingFinish;
    }

    /// <summary>
    /// The end countdown: a settled round returns to the start. A day that ends between rounds (waiting to rejoin, or
    /// started and not joined) closes the day as well: its last round was settled already, and settling it again
    /// would pay a claimed prize twice or count a lost round twice. A round still joined when the day is over (the
    /// game was closed through its end) is settled like any other and waits for its board to be seen, rank 1 with
    /// its claim, rather than closing unranked. A won round still unclaimed when the day is over keeps its claim:
    /// its board opens at the next start and pays it there, once.
    /// </summary>
    public override void OnTimerOut()
    {
        if (IsClaimable && IsRealFinished)
            return;
        if (HasJoined && IsRealFinished)
        {
            state = EventState.FinishAfterJoin;
            return;
        }
        if (IsFinishAfterJoin || IsState(EventState.WaitRejoin, EventState.Started) && !IsRealFinished)
            state = EventState.NotStart;
        base.OnTimerOut();
    }

    /// <summary>Each second of the round's countdown counts as play while a level runs and the game is not paused.</summary>
    public override void OnTimerTick(string remaining)
    {
        base.OnTimerTick(remaining);
        if (HasJoined && IsPlaying && Engine.World.Current.Clock.TimeScale != 0f)
            timePlay++;
    }
}
