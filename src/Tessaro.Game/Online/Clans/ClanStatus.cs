/*
 * Keeps the player's clan as one stored object: the plain public fields are the saved form, and
 * most of the JsonIgnore properties over them save when a value really changes. OnLoaded has to
 * run after a load, since it resets the in-memory lists, fills in missing timer events and resumes
 * a stored help countdown. OnLoginSuccess then asks the server for the clan and the sent join
 * requests, whose replies overwrite what was cached. Code that assigns a field directly must call
 * Save itself, as OnClanRead does after filling several at once.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Tessaro.Online;

/// <summary>
/// The player's clan: membership and a cached description refreshed on every read, the member list and sent join
/// requests in memory, the ask-for-lives window with its simulated helps, and the lives the player has given.
/// </summary>
public sealed partial class ClanStatus : StatusBase
{
    public const int ClanUnlockLevel = 3;
    public const int BOT_HELP_INTERVAL = 1800;
    public const string HelpRestoreTimer = "HelpRestoreTime";
    public static readonly TimeSpan AskWindow = TimeSpan.FromHours(4);
    public const int RequestPage = 20;

    public bool clanJoined;
    public string clanName = "";
    public int id;
    public int icon;
    public string slogan = "";
    public bool isPublic;
    public bool isLeader;
    public int memberNum;
    public int score;
    public int rank;
    public int requiredLevel;
    public string activity = "";
    public int helpCount;
    public bool helpClicked;
    /// <summary>
    /// Held as text and read through ParseEnd, where text that does not parse counts as no
    /// countdown.
    /// </summary>
    public string helpRestoreEndTimeStr = "";
    public string currentHelpRecord = "";
    public List<PlayerInfo>? helpedBots = [];

    [NonSerialized]
    public int currentHelpCount;

    /// <summary>
    /// Replaced as a whole by a clan read that returns members, so a reference taken earlier keeps
    /// showing the old rows.
    /// </summary>
    [NonSerialized]
    public List<TeamMemberItemData> memberList = [];

    [NonSerialized]
    public List<ClanRequestItemData> requestList = [];

    /// <summary>
    /// Maps a clan id to the record id of the request sent to it. LoadRequestSent keeps the first
    /// record when a clan appears twice: rows (7, a) and (7, b) leave 7 mapped to a.
    /// </summary>
    [NonSerialized]
    public Dictionary<int, string> requestSentList = [];

    [NonSerialized]
    public Event<string> OnHelpRestoreTick = new();

    [NonSerialized]
    public Event OnHelpRestoreEnd = new();

    [NonSerialized]
    public readonly Event OnHelpCountChange = new();

    [NonSerialized]
    public ClanChangeEvent? OnClanChange;

    public ClanStatus()
        : base(ClanUnlockLevel) { }

    public static ClanStatus Instance => SecuredStore<ClanStatus>.Instance;

    public override void Save() => SecuredStore<ClanStatus>.Save();

    public override void Clear()
    {
        SecuredStore<ClanStatus>.Clear();
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        memberList = [];
        requestList = [];
        requestSentList = [];
        // The pattern rejects null as well as an empty list, so stored data without bots still
        // ends with a usable list.
        if (helpedBots is not { Count: > 0 })
            helpedBots = [];
        OnHelpRestoreTick ??= new Event<string>();
        OnHelpRestoreEnd ??= new Event();
        // Attached before the timer is registered, so the end event already has its handler when
        // the ticker receives it.
        OnHelpRestoreEnd.AddListenerOnce(OnHelpRestoreEndCallback);
        if (ParseEnd() is { } end)
            TimeTicker.Instance.Register(HelpRestoreTimer, end, OnHelpRestoreTick, OnHelpRestoreEnd);
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        // A failed reply to either read leaves the cached fields and lists as they were.
        ReadClanInfo(null);
        LoadRequestSent(null);
    }

    [JsonIgnore]
    public bool ClanJoined
    {
        get => clanJoined;
        set
        {
            // A repeated read that finds the same membership stops here, so it neither clears the
            // sent requests nor resets the clan.
            if (clanJoined == value)
                return;
            clanJoined = value;
            if (value)
                requestSentList.Clear();
            else
                ResetClanInfo();
            Save();
        }
    }

    [JsonIgnore]
    public int UnlockLevel
    {
        get => unlockLevel;
        set => Set(ref unlockLevel, value);
    }

    [JsonIgnore]
    public string ClanName
    {
        get => clanName;
        set => Set(ref clanName, value);
    }

    [JsonIgnore]
    public int Id
    {
        get => id;
        set => Set(ref id, value);
    }

    [JsonIgnore]
    public int Icon
    {
        get => icon;
        set => Set(ref icon, value);
    }

    [JsonIgnore]
    public string Slogan
    {
        get => slogan;
        set => Set(ref slogan, value);
    }

    [JsonIgnore]
    public bool IsPublic
    {
        get => isPublic;
        set => Set(ref isPublic, value);
    }

    [JsonIgnore]
    public bool IsLeader
    {
        get => isLeader;
        set => Set(ref isLeader, value);
    }

    [JsonIgnore]
    public int MemberNum
    {
        get => memberNum;
        set => Set(ref memberNum, value);
    }

    [JsonIgnore]
    public int Score
    {
        get => score;
        set => Set(ref score, value);
    }

    [JsonIgnore]
    public int Rank
    {
        get => rank;
        set => Set(ref rank, value);
    }

    [JsonIgnore]
    public int RequiredLevel
    {
        get => requiredLevel;
        set => Set(ref requiredLevel, value);
    }

    [JsonIgnore]
    public string Activity
    {
        get => activity;
        set => Set(ref activity, value);
    }

    [JsonIgnore]
    public int HelpCount
    {
        get => helpCount;
        set => Set(ref helpCount, value);
    }

    [JsonIgnore]
    public string CurrentHelpRecord
    {
        get => currentHelpRecord;
        set => Set(ref currentHelpRecord, value);
    }

    /// <summary>
    /// Held in memory and not saved. Unlike the properties built on Set, it raises its event on
    /// every assignment, so setting 2 over 2 still notifies.
    /// </summary>
    [JsonIgnore]
    public int CurrentHelpCount
    {
        get => currentHelpCount;
        set
        {
            currentHelpCount = value;
            SafeInvokeUtil.SafeInvoke(OnHelpCountChange);
        }
    }

    [JsonIgnore]
    public List<PlayerInfo> HelpedBots
    {
        get
        {
            // The new list is stored in the field before it is returned, so bots added to it
            // become part of the status; adding does not save, which is left to the caller.
            if (helpedBots is not { Count: > 0 })
                helpedBots = [];
            return helpedBots;
        }
    }

    [JsonIgnore]
    public List<TeamMemberItemData> MemberList => memberList;

    /// <summary>
    /// Falls back to the current time, so a caller subtracting now gets about zero when no end is
    /// stored.
    /// </summary>
    [JsonIgnore]
    public DateTime HelpRestoreEndTime => ParseEnd() ?? AsynDateTime.GoogleNow;

    [JsonIgnore]
    public string HelpRestoreRemainTime =>
        ParseEnd() is { } end ? TimeTickData.FormatTime(end - AsynDateTime.GoogleNow) : "";

    /// <summary>
    /// The invariant culture keeps the device's language from changing the result, and
    /// RoundtripKind keeps a UTC text as UTC instead of converting it to local time.
    /// </summary>
    private DateTime? ParseEnd() =>
        DateTime.TryParse(
            helpRestoreEndTimeStr,
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var end
        )
            ? end
            : null;

    /// <summary>
    /// Skips the save when the value is equal, so assigning unchanged data costs no write. Each
    /// real change saves the whole status and does not raise OnClanChange.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Save();
    }
}
