using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.LiveOps;

/// <summary>
/// One card of the level-start popup's event strip: the event's picture and title, its time left, a start button
/// that joins from the card, a view button for its leaderboard, and the leaderboard's rows once joined.
/// </summary>
public sealed partial class EventItem : FieldCleaner
{
    public const string JoinFailed = "Error occurred!";
    public const string ChangeStateClip = "eventChangeState";
    public const int StartSide = 0;
    public const int BoardSide = 1;
    public const int ProgressSide = 2;

    public List<Label> txtRemainTimes = [];
    public Label? txtTitle;
    public StateChange? stateImgIcon;
    public StateChange? stateTitleIcon;

    /// <summary>The item the card's rank rows count, by the same index as the picture.</summary>
    public StateChange? stateScoreIcon;
    public StateChange? stateEvent;
    public Button? btnStart;
    public Button? btnView;
    public SceneObject? loadingIcon;
    public RankItemManager? rankItemManager;
    public ClipPlayer? animator;
    public SceneObject? objNoInternet;
    public EventStatus? status;

    /// <summary>The picture and the progress line of a registered card (see <see cref="EventCard"/>).</summary>
    public Image? imgPicture;
    public ProgressControl? progressBar;
    public Label? txtProgress;

    protected override void OnCreate()
    {
        if (btnStart is not null)
        {
            btnStart.Clicked -= OnStartClick;
            btnStart.Clicked += OnStartClick;
        }
        if (btnView is not null)
        {
            btnView.Clicked -= OnViewClick;
            btnView.Clicked += OnViewClick;
        }
        if (Connection.Instance is { } connection)
        {
            connection.OnServerConnectionOpen.RemoveListener(OnConnectionOpen);
            connection.OnServerConnectionOpen.AddListener(OnConnectionOpen);
        }
    }

    /// <summary>Binds an event; a card bound before lets go of its earlier event's countdown first.</summary>
    public void SetData(EventStatus bound)
    {
        if (status is { } previous)
            FollowNoCountdown(previous);
        status = bound;
        loadingIcon?.SetActive(false);
        objNoInternet?.SetActive(false);
        bound.onTimeTick.RemoveListener(OnTick);
        bound.onTimeTick.AddListener(OnTick);
        bound.onTimeOut.RemoveListener(OnTimeOut);
        bound.onTimeOut.AddListener(OnTimeOut);
        SetTimes(ClockUtil.SecondToString(bound.RemainSeconds));
        var card = EventCards.Of(bound);
        if (txtTitle is not null)
            txtTitle.Text = "Join " + TitleOf(bound, card) + "!";
        var index = GetLiveOpsIndex(bound.originalID);
        stateImgIcon?.ChangeState(index);
        stateTitleIcon?.ChangeState(index);
        stateScoreIcon?.ChangeState(index);
        if (card is not null && imgPicture is not null)
            imgPicture.Sprite = card.picture;
        stateEvent?.ChangeState(JoinedSide(bound, card));
        if (bound.HasJoined)
            LoadLeaderboardData();
    }

    static string TitleOf(EventStatus bound, EventCard? card) =>
        GetLiveOpsTitle(bound.originalID) is { Length: > 0 } title ? title : card?.title ?? "";

    /// <summary>A joined card shows its board, or its progress line when its event has no board.</summary>
    static int JoinedSide(EventStatus bound, EventCard? card) =>
        !bound.HasJoined ? StartSide
        : card is { board: null, progress: not null } ? ProgressSide
        : BoardSide;

    /// <summary>The title of an event's card by its calendar slot; other slots have none.</summary>
    public static string GetLiveOpsTitle(LiveOpsID id) =>
        id switch
        {
            LiveOpsID.Mechanic_Cup => "Dedururu Vod",
            LiveOpsID.Enegy_War => "Vozuvi Red",
            LiveOpsID.Boat_Race => "Car Race",
            LiveOpsID.Team_Battle => "Team Arena",
            _ => "",
        };

    /// <summary>The picture and title art of an event's card; -1 for slots without a card.</summary>
    public static int GetLiveOpsIndex(LiveOpsID id) =>
        id switch
        {
            LiveOpsID.Mechanic_Cup => 0,
            LiveOpsID.Enegy_War => 1,
            LiveOpsID.Boat_Race => 2,
            LiveOpsID.Team_Battle => 3,
            LiveOpsID.Top_League => 4,
            _ => -1,
        };

    void OnTick(string text) =>
        SetTimes(status is { IsFinished: true } ? EventPopup<TopLeagueLeaderboardPopup>.FinishedText : text);

    void OnTimeOut() => SetTimes(EventPopup<TopLeagueLeaderboardPopup>.FinishedText);

    void SetTimes(string text)
    {
        foreach (var label in txtRemainTimes)
            label.Text = text;
    }

    /// <summary>The joined side is now showing (the card's clip calls this).</summary>
    public void OnAnimChangeState() =>
        stateEvent?.ChangeState(status is { } bound ? JoinedSide(bound, EventCards.Of(bound)) : BoardSide);

    void OnConnectionOpen()
    {
        if (status is { HasJoined: true })
            LoadLeaderboardData();
    }

    void FollowNoCountdown(EventStatus bound)
    {
        bound.onTimeTick.RemoveListener(OnTick);
        bound.onTimeOut.RemoveListener(OnTimeOut);
    }

    public override void ClearFields()
    {
        if (status is { } bound)
            FollowNoCountdown(bound);
        Connection.Instance?.OnServerConnectionOpen.RemoveListener(OnConnectionOpen);
        base.ClearFields();
    }
}
