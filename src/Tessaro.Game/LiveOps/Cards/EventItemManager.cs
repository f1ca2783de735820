/*
 * Feeds events into a scrolling strip and keeps it moving and up to date. SetData drives the work:
 * it hides the present cards and puts them in a pool, takes one card per event from the pool or by
 * cloning the template, then matches the dots, sets up the scroll and starts the reload routine
 * and the idle check. The scroll reports back through onSetupComplete. Disabling the strip stops
 * the routine and the idle check, and only another SetData starts them again. The rank row at the
 * end draws one leaderboard record.
 */
using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.LiveOps;

/// <summary>
/// The level-start popup's strip of event cards: one card per event the player can start or has joined, page dots in
/// step with the cards, a move to the next card when the player is idle, and a leaderboard reload every minute.
/// </summary>
public sealed class EventItemManager : Component
{
    public const string IdleKey = "EventScroll";
    const float TwoCardWidth = 1000f;

    public EventItem? eventItemTemplate;
    public SceneObject? pageItemTemplate;
    public SceneObject? pagination;
    public ScrollSnap? scrollSnap;
    public int scrollRepeatTime = 5;
    public float refreshRate = 60f;
    public List<EventItem> eventItems = [];
    public bool enableAutoScroll = true;

    readonly List<EventItem> pool = [];
    Routine? refresh;

    protected override void OnCreate()
    {
        // Removing before adding keeps a single registration if OnCreate runs again.
        scrollSnap?.onSetupComplete.RemoveListener(OnSetupComplete);
        scrollSnap?.onSetupComplete.AddListener(OnSetupComplete);
        if (SceneLoader.Instance is { } loader)
        {
            loader.OnSceneChange.RemoveListener(OnSceneChange);
            loader.OnSceneChange.AddListener(OnSceneChange);
        }
    }

    void OnSceneChange(SceneName scene)
    {
        foreach (var card in eventItems)
            card.Owner.Destroy();
        // Emptied so that a later SetData does not hide and pool cards already destroyed.
        eventItems.Clear();
        pool.Clear();
    }

    void OnSetupComplete()
    {
        // Runs after the scroll's own setup, so this width is the one that stays; the height is
        // kept.
        if (eventItems.Count == 2 && scrollSnap?.content is { } content)
            content.SizeDelta = content.SizeDelta with { X = TwoCardWidth };
    }

    /// <summary>Rebuilds the strip from the events, in order.</summary>
    public void SetData(IReadOnlyList<EventStatus> eventStatuses)
    {
        foreach (var card in eventItems)
        {
            card.Owner.SetActive(false);
            pool.Add(card);
        }
        eventItems = [];
        for (var i = 0; i < eventStatuses.Count; i++)
        {
            // Without a template or scroll content no card can be made, and the strip keeps those
            // built so far.
            if (TakeCard() is not { } card)
                break;
            card.Owner.Name = "EventItem " + (i + 1);
            card.Owner.SetActive(true);
            eventItems.Add(card);
            card.SetData(eventStatuses[i]);
        }
        pagination?.SetActive(eventItems.Count > 0);
        if (eventItems.Count > 0)
            UpdatePagination();
        SetupScroll();
        RunRefresh();
        if (enableAutoScroll)
            IdleChecker.Instance.StartChecking(IdleKey, scrollRepeatTime, MoveOn);
    }

    EventItem? TakeCard()
    {
        if (pool.Count > 0)
        {
            var reused = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            return reused;
        }
        if (eventItemTemplate is null || scrollSnap?.content is not { } content)
            return null;
        return Instantiation.Clone(eventItemTemplate, content.Owner);
    }

    public void SetupScroll()
    {
        if (scrollSnap is null)
            return;
        // A lone card has no neighbour to wrap round to.
        scrollSnap.infiniteScrolling = eventItems.Count != 1;
        scrollSnap.Setup();
    }

    /// <summary>One page dot per card: the last ones go, or copies of the first are added.</summary>
    public void UpdatePagination()
    {
        if (pagination is null)
            return;
        // The loop reads ChildCount again on each pass, so a dot must be gone at once; a delayed
        // destroy would leave the count unchanged and the loop endless.
        while (pagination.ChildCount > eventItems.Count && pagination.ChildCount > 0)
            pagination.GetChild(pagination.ChildCount - 1).DestroyImmediate();
        while (pagination.ChildCount < eventItems.Count)
        {
            // With 1 dot and 3 cards, the first dot is cloned twice; pageItemTemplate serves only
            // when no dot is left.
            var template = pagination.ChildCount > 0 ? pagination.GetChild(0) : pageItemTemplate;
            if (template is null)
                return;
            Instantiation.Clone(template, pagination).SetActive(true);
        }
    }

    void RunRefresh()
    {
        if (refresh is not null)
            StopRoutine(refresh);
        // A new SetData replaces the running routine, so reloads do not double up; an empty or
        // inactive strip runs none.
        refresh = eventItems.Count > 0 && Owner.ActiveInHierarchy ? StartRoutine(Refresh()) : null;
    }

    IEnumerator<object?> Refresh()
    {
        while (true)
        {
            // The wait comes first because SetData has just loaded the joined cards' boards.
            yield return Wait.ForSeconds(refreshRate);
            foreach (var card in eventItems)
                card.LoadLeaderboardData();
        }
    }

    void MoveOn()
    {
        // The idle check may call when there is nothing to scroll or the strip is hidden.
        if (eventItems.Count > 0 && Owner.ActiveInHierarchy)
            scrollSnap?.GoToNextPanel();
    }

    protected override void OnDestroyed() => SceneLoader.Instance?.OnSceneChange.RemoveListener(OnSceneChange);

    protected override void OnDisable()
    {
        IdleChecker.Instance.StopChecking(IdleKey);
        StopAllRoutines();
        refresh = null;
    }
}

/// <summary>A row of an event card's rank list.</summary>
public sealed class EventRankItemData : QvItemDataBase;

/// <summary>The rank row of an event card: medal for the first three, rank, avatar and score, the player's row apart.</summary>
public sealed class EventRankItem : QvItemBase
{
    public Label? txtRank;
    public Label? txtPlayerName;
    public Label? txtClanName;
    public Label? txtScore;
    public Image? avatar;
    public RankRowLook? look;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // Null or another record type still reaches the base, but the row's score, avatar and look
        // stay as they were.
        if (record is not RankItemData row)
            return;
        if (txtScore is not null)
            txtScore.Text = NumberText.Grouped(row.score);
        // Only the last three digits pick the picture: 2013 gives 13.
        if (avatar is not null)
            avatar.Sprite = MenuSpriteManager.Instance?.GetAvatarIconSprite(row.avatarId % 1000);
        look?.Apply(row.rank, row.IsCurrentUser);
    }

    protected override void OnDestroyed()
    {
        txtRank = null;
        txtPlayerName = null;
        txtClanName = null;
        base.OnDestroyed();
    }
}
