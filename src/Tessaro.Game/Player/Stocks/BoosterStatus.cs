namespace Tessaro.Player;

/// <summary>
/// The three start boosters (rocket, bomb, disco ball) and the coin-double timer, kept in their own document and
/// mirrored into the boosters section of the server save document.
/// </summary>
public sealed class BoosterStatus : StatusBase
{
    private const int DefaultUnlockLevel = 10;
    private const int StartCount = 3;
    private const int RocketCost = 900;
    private const int BombCost = 1100;
    private const int DiscoCost = 1600;

    public UnlimitableObj? rocket;
    public UnlimitableObj? bomb;
    public UnlimitableObj? disco;
    public UnlimitableObj? x2Reward;

    public BoosterStatus()
        : base(DefaultUnlockLevel) => Init();

    public static BoosterStatus Instance => SecuredStore<BoosterStatus>.Instance;

    public UnlimitableObj Rocket => rocket ??= new UnlimitableObj(StartCount, RocketCost);

    public UnlimitableObj Bomb => bomb ??= new UnlimitableObj(StartCount, BombCost);

    public UnlimitableObj Disco => disco ??= new UnlimitableObj(StartCount, DiscoCost);

    public UnlimitableObj X2Reward => x2Reward ??= new UnlimitableObj(0, 0);

    /// <summary>Creates each missing record with its defaults, so an older document gains the newer ones.</summary>
    public void Init()
    {
        _ = Rocket;
        _ = Bomb;
        _ = Disco;
        _ = X2Reward;
    }

    public override void Save() => SecuredStore<BoosterStatus>.Save();

    public override void Clear() => SecuredStore<BoosterStatus>.Clear();

    public override void OnLoaded()
    {
        base.OnLoaded();
        Init();
    }

    /// <summary>Adds unlimited time to one start booster; other kinds add nothing. Saves in every case.</summary>
    public void AddUnlimitedTime(PrizeID type, int seconds)
    {
        var target = type switch
        {
            PrizeID.RocketStartBooster => Rocket,
            PrizeID.BombStartBooster => Bomb,
            PrizeID.DiscoStartBooster => Disco,
            _ => null,
        };
        target?.AddInfiniteTime(seconds);
        Save();
    }

    /// <summary>Adds unlimited time to the three start boosters (not the coin double), then saves.</summary>
    public void AddUnlimitedTime(int time)
    {
        Rocket.AddInfiniteTime(time);
        Bomb.AddInfiniteTime(time);
        Disco.AddInfiniteTime(time);
        Save();
    }

    /// <summary>The per-second tick of the four timers.</summary>
    public void ReduceUnlimitedTime()
    {
        // Named one by one: this runs every second, and the list of the four would be made anew each time.
        Reduce(Rocket);
        Reduce(Bomb);
        Reduce(Disco);
        Reduce(X2Reward);
    }

    private static void Reduce(UnlimitableObj timer) => timer.infRemainTime = timer.infRemainTime - 1;

    /// <summary>Ends all four unlimited times now, without saving (a testers' tool).</summary>
    public void ClearUnlimitedTime()
    {
        foreach (var timer in Timers())
            timer.ClearInfiniteTime();
    }

    public override void PushServer(Action<bool>? callback)
    {
        if (!ServerDataSave.CanPushServer)
            return;
        try
        {
            WriteServerSection();
            base.PushServer(callback);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("BoosterStatus PushServer", e);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            ReadServerSection();
            Save();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("BoosterStatus ReadServer", e);
        }
    }

    private IEnumerable<UnlimitableObj> Timers() => [Rocket, Bomb, Disco, X2Reward];

    private void WriteServerSection()
    {
        var section = ServerDataSave.ServerData!.BoosterData;
        section.UpdateBoosterData(
            Rocket.number,
            Bomb.number,
            Disco.number,
            ServerMinutes.From(Rocket.infEndTime),
            ServerMinutes.From(Bomb.infEndTime),
            ServerMinutes.From(Disco.infEndTime),
            ServerMinutes.From(X2Reward.infEndTime)
        );
    }

    private void ReadServerSection()
    {
        var section = ServerDataSave.ServerData!.BoosterData;
        Rocket.number = section.RocketNumber;
        Bomb.number = section.BombNumber;
        Disco.number = section.DiscoNumber;
        Rocket.infEndTime = ServerMinutes.To(section.RocketInfinityTime);
        Bomb.infEndTime = ServerMinutes.To(section.BombInfinityTime);
        Disco.infEndTime = ServerMinutes.To(section.DiscoInfinityTime);
        X2Reward.infEndTime = ServerMinutes.To(section.X2GoldInfinityTime);
    }
}
