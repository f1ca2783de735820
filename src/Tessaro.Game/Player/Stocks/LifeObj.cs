using Tessaro.Services.Analytics;
using Tessaro.Services.Notifications;

namespace Tessaro.Player;

/// <summary>
/// The player's lives: at most <see cref="maxLife"/>, one back every 1800 s, unlimited for a while, and lives
/// received from teammates. Only the restore end is stored, so refills run on the game clock whether or not the
/// game runs. It lives inside the player profile, which saves it.
/// </summary>
public sealed class LifeObj : UnlimitableObj
{
    public const int OneLiveRestoreTime = 1800;
    private const int MaxTakenAtOnce = 5;

    [System.Text.Json.Serialization.JsonIgnore]
    public readonly Event OnVariableChange = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public readonly Event<string> onLifeRestoreTimeTick = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public readonly Event onLifeRestoreTimeout = new();

    public int maxLife = 5;
    public string restoreEndTimeStr = StoredTime.Write(StoredTime.Jan1St2023);
    public List<LifeSender>? livesList = [];
    public int receivedCount;
    private bool _fetchRestoreEndTime;
    private DateTime _restoreEndTime;

    /// <summary>Seconds to the next life, from the last restore step.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public double remainRestore1Live;

    /// <summary>Seconds to the restore end, from the last computation.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public double remainRestoreTime;

    // Only the stored text is set: a document read over the new object must not meet a stale parsed copy.
    public LifeObj()
        : base(5, 0) => infEndTimeStr = StoredTime.Write(AsynDateTime.GoogleNow.AddSeconds(5400));

    private static readonly Engine.WorldLocal<Action> saveOwner = new(() => () => { });

    /// <summary>Saves the profile that holds the lives.</summary>
    public static Action SaveOwner
    {
        get => saveOwner.Value;
        set => saveOwner.Value = value;
    }

    /// <summary>The lives: the cap while unlimited lives run, else the count.</summary>
    public int Number
    {
        get => isInfinite ? maxLife : number;
        set => WriteNumber(value);
    }

    /// <summary>Sets the cap and fills the lives; a pending restore is over.</summary>
    public int MaxLife
    {
        get => maxLife;
        set
        {
            maxLife = value;
            number = value;
            // Full lives owe nothing: a stale restore end would take several lives at the next loss.
            RestoreEndTime = AsynDateTime.GoogleNow;
            GameNotificationsManager.CancelFullLives();
            SaveOwner();
            SafeInvokeUtil.SafeInvoke(OnVariableChange);
        }
    }

    /// <summary>The moment all missing lives are back; an end more than the cap ahead is refused.</summary>
    public DateTime RestoreEndTime
    {
        get => StoredTime.ReadOnce(restoreEndTimeStr, ref _fetchRestoreEndTime, ref _restoreEndTime);
        set
        {
            if (IsExceedEndTime(value))
            {
                QvLogger.Log("Quá thời gian hồi tim");
                return;
            }
            _restoreEndTime = value;
            restoreEndTimeStr = StoredTime.Write(value);
            _fetchRestoreEndTime = true;
        }
    }

    /// <summary>True when the end lies more than the cap of lives ahead.</summary>
    public bool IsExceedEndTime(DateTime restoreEndTime)
    {
        remainRestoreTime = (restoreEndTime - AsynDateTime.GoogleNow).TotalSeconds;
        return MathF.Ceiling((float)remainRestoreTime / OneLiveRestoreTime) > maxLife;
    }

    /// <summary>The restore step, run every clock second: restores the lives that fell due and answers the seconds to the next.</summary>
    public double OneLiveRemainRestoreTime
    {
        get
        {
            if (number == maxLife)
                return 0;
            remainRestoreTime = (RestoreEndTime - AsynDateTime.GoogleNow).TotalSeconds;
            if (remainRestoreTime <= 0)
            {
                Number = maxLife;
                return 0;
            }
            var due = maxLife - (int)MathF.Ceiling((float)remainRestoreTime / OneLiveRestoreTime);
            if (due >= 0 && due != number && !isInfinite)
                Restore(due);
            remainRestore1Live = NextLifeSeconds(remainRestoreTime);
            if (onLifeRestoreTimeTick.ListenerCount > 0)
                SafeInvokeUtil.SafeInvoke(onLifeRestoreTimeTick, ClockUtil.SecondToString(remainRestore1Live));
            return remainRestore1Live;
        }
    }

    public double FullLiveRemainRestoreTime => Math.Max(0, (RestoreEndTime - AsynDateTime.GoogleNow).TotalSeconds);

    public int ReceivedNum => livesList?.Count ?? 0;

    public List<LifeSender> LivesList => livesList ??= [];

    public int ReceivedCount
    {
        get => receivedCount;
        set
        {
            receivedCount = value;
            SaveOwner();
        }
    }

    /// <summary>Fills the lives to the cap.</summary>
    public void SetFullLive()
    {
        PRManager.Instance.PRModifyAdd(PRItemId.LiveEarnNMRefill, maxLife - Number);
        Number = maxLife;
    }

    /// <summary>Adds lives and moves the restore end earlier by as many lives.</summary>
    public void AddLives(int count)
    {
        Number += count;
        RestoreEndTime = RestoreEndTime.AddSeconds(-count * OneLiveRestoreTime);
        GameNotificationsManager.ScheduleFullLives(this);
    }

    public void CreateLifeList() => livesList = [];

    public void UpdateLifeList(List<LifeSender> list) => livesList = list;

    public void AddReceivedLive(LifeSender playerInfo)
    {
        if (livesList is not { Count: > 0 })
            livesList = [];
        livesList.Add(playerInfo);
        receivedCount++;
        SaveOwner();
    }

    public void AddLiveFromReceived(string playerId)
    {
        if (number >= maxLife)
        {
            QvLogger.Log("Quá giới hạn live có thể add");
            return;
        }
        var entry = FindPlayerLiveItem(playerId);
        if (entry is null)
            return;
        AddLives(1);
        LivesList.Remove(entry);
        BookFriendLife();
        SaveOwner();
    }

    public void AddLiveFromReceived(int index, Action? OnSuccess)
    {
        if (number >= maxLife)
        {
            QvLogger.Log("Quá giới hạn live có thể add");
            return;
        }
        if (GetPlayerLiveItem(index) is null)
        {
            QvLogger.Log("Không tìm thấy item " + index);
            return;
        }
        LivesList.RemoveAt(index);
        AddLives(1);
        BookFriendLife();
        SafeInvokeUtil.SafeInvoke(OnSuccess);
        SaveOwner();
    }

    public LifeSender? GetPlayerLiveItem(int index) => index >= 0 && index < ReceivedNum ? livesList![index] : null;

    public LifeSender? FindPlayerLiveItem(string playerId) => livesList?.FirstOrDefault(p => p.id == playerId);

    /// <summary>Takes up to five received lives, stopping at the cap; the rest stay for later.</summary>
    public void GetAllFromReceive()
    {
        var taken = 0;
        while (taken < MaxTakenAtOnce && ReceivedNum > 0 && number < maxLife)
        {
            LivesList.RemoveAt(0);
            AddLives(1);
            BookFriendLife();
            taken++;
        }
        SaveOwner();
    }

    /// <summary>Collects the lives teammates sent, claiming them one after another; calls <paramref name="OnFinish"/> once.</summary>
    public void FetchHelpedLive(Action? OnFinish)
    {
        Online.HelpedLives.Fetch(this, OnFinish);
    }

    protected override void OnInfinyTime() => SaveOwner();

    private static void BookFriendLife() => PRManager.Instance.PRModifyAdd(PRItemId.LiveEarnNMFriend, 1);

    private void WriteNumber(int value)
    {
        if (value < 0 || isInfinite)
            return;
        var n = Math.Min(value, maxLife);
        if (n == number)
            return;
        var lost = number - n;
        number = n;
        if (lost > 0)
        {
            // Each life lost queues its own wait, so lives taken together come back one by one.
            var now = AsynDateTime.GoogleNow;
            var from = RestoreEndTime > now ? RestoreEndTime : now;
            RestoreEndTime = from.AddSeconds(lost * (double)OneLiveRestoreTime);
            GameNotificationsManager.ScheduleFullLives(this);
        }
        else if (value >= maxLife)
        {
            RestoreEndTime = AsynDateTime.GoogleNow;
            SafeInvokeUtil.SafeInvoke(onLifeRestoreTimeout);
            GameNotificationsManager.CancelFullLives();
        }
        SaveOwner();
        SafeInvokeUtil.SafeInvoke(OnVariableChange);
        QvAnalytic.SetUserProperties(UserProperties.lives, value);
    }

    /// <summary>
    /// Seconds to the next life: the part of the wait not yet served on it, a whole period when it was just lost (a
    /// plain remainder would read zero at that moment).
    /// </summary>
    private static double NextLifeSeconds(double remaining)
    {
        var rest = remaining % OneLiveRestoreTime;
        return rest > 0 ? rest : OneLiveRestoreTime;
    }

    /// <summary>Restores due lives; when the clock ran back and fewer are due than held, the count stays and the end is pulled in.</summary>
    private void Restore(int due)
    {
        if (due < number)
        {
            RestoreEndTime = AsynDateTime.GoogleNow.AddSeconds((maxLife - number) * (double)OneLiveRestoreTime);
            GameNotificationsManager.ScheduleFullLives(this);
            return;
        }
        PRManager.Instance.PRModifyAdd(PRItemId.LiveEarnNMCooldown, due - number);
        number = due;
        SaveOwner();
        SafeInvokeUtil.SafeInvoke(OnVariableChange);
    }
}

/// <summary>A teammate who sent a life.</summary>
public sealed class LifeSender
{
    public string id = "";
    public string name = "";
    public int avatarId;
}
