using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Popups;

/// <summary>
/// The win screen's row of running events, one card each; after a won level it builds the steps that fly each
/// event's gained items into its card.
/// </summary>
public sealed class WinEventItemManager : Component
{
    public const float ShowSeconds = 0.35f;
    public const float HideSeconds = 0.2f;

    /// <summary>The card the row clones; parked, switched off, under the row.</summary>
    public WinEventItem winEventItem = null!;
    public SceneObject? container;
    public List<WinEventItem> eventItems = [];

    // The claim rules in order: which card kind takes the items, how many fly and after what delay.
    private static readonly (LiveOpsID card, float delay)[] ClaimOrder =
    [
        (LiveOpsID.Season_Pass, 0.1f),
        (LiveOpsID.Piggy_Bank, 0.2f),
        (LiveOpsID.Enegy_War, 0.3f),
        (LiveOpsID.Mechanic_Cup, 0.4f),
        (LiveOpsID.Boat_Race, 0.4f),
        (LiveOpsID.Team_Battle, 0.4f),
        (LiveOpsID.Team_Quest, 0.4f),
        (LiveOpsID.Lucky_Spin, 0.4f),
        (LiveOpsID.Ballone_Rise, 0.4f),
    ];

    /// <summary>Rebuilds the row from the running events; the Survival Battle never has a card, the Car Race only beside it.</summary>
    public void SetEventData(List<EventStatus> ongoingEvents)
    {
        foreach (var card in eventItems)
            card.Owner.SetActive(false);
        var battleJoined = ongoingEvents.Any(static s => s.originalID == LiveOpsID.Lava && s.HasJoined);
        var used = 0;
        foreach (var status in ongoingEvents)
        {
            if (status.originalID == LiveOpsID.Lava || WinEventItem.GetWinEventType(status.originalID) < 0)
                continue;
            if (status.originalID == LiveOpsID.Boat_Race && !battleJoined)
                continue;
            var card = used < eventItems.Count ? eventItems[used] : Spawn(eventItems.Count);
            used++;
            card.Owner.SetActive(true);
            card.SetData(status);
        }
        FitCards();
    }

    /// <summary>Puts a card for the event at the position unless the row already shows that event.</summary>
    public void AddEvent(EventStatus status, int index)
    {
        if (eventItems.Any(c => c.Owner.ActiveSelf && c.currentInfo?.Status?.originalID == status.originalID))
            return;
        var card = Spawn(Math.Clamp(index, 0, eventItems.Count));
        card.Owner.SetActive(true);
        card.SetData(status);
        FitCards();
    }

    /// <summary>
    /// Shrinks the cards alike while more are shown than the row holds at their own width, so that the first and
    /// the last card and their timers stay on the panel.
    /// </summary>
    public void FitCards()
    {
        if (
            (container ?? Owner).GetComponent<UiRect>() is not { } row
            || winEventItem.Owner.GetComponent<UiRect>() is not { } natural
        )
            return;
        var width = natural.SizeDelta.X;
        var shown = eventItems.Count(static card => card.Owner.ActiveSelf);
        var gap = row.Owner.GetComponent<LinearLayout>()?.Spacing ?? 0f;
        if (row.Width <= 0f)
            UiSystem.Of(World).LayoutNow();
        var needed = shown * width + Math.Max(0, shown - 1) * gap;
        var scale = shown == 0 || needed <= row.Width ? 1f : (row.Width - (shown - 1) * gap) / (shown * width);
        foreach (var card in eventItems)
        {
            // The card's own width places it in the row; its scale shrinks what it shows.
            card.Owner.LocalScale = new Vector3(scale, scale, 1f);
            if (card.Owner.GetComponent<UiRect>() is { } rect)
                rect.SizeDelta = rect.SizeDelta with { X = width * scale };
            if (card.Owner.GetComponent<LayoutElement>() is { } slot)
                slot.PreferredWidth = width * scale;
        }
    }

    private WinEventItem Spawn(int index)
    {
        var clone = Instantiation.Clone(winEventItem.Owner, container ?? Owner).GetComponent<WinEventItem>()!;
        clone.Owner.SetSiblingIndex(index);
        eventItems.Insert(index, clone);
        return clone;
    }

    public void Show(Action? onShowFinished)
    {
        Owner.KillTweens();
        Owner.LocalScale = Vector3.Zero;
        Owner.TweenScale(Vector3.One, ShowSeconds).SetEase(Ease.OutBack);
        Tween.Delay(Owner, ShowSeconds, () => SafeInvokeUtil.SafeInvoke(onShowFinished));
    }

    public void Hide()
    {
        Owner.KillTweens();
        Owner.TweenScale(Vector3.Zero, HideSeconds).SetEase(Ease.InBack);
    }

    /// <summary>One claim step per event that gained items and has its card in the row.</summary>
    public List<SeqAction> CheckClaimSequence(Result gameResult)
    {
        var steps = new List<SeqAction>();
        if (!eventItems.Any(static c => c.Owner.ActiveSelf))
            return steps;
        foreach (var (card, delay) in ClaimOrder)
        {
            var number = Gained(card, gameResult);
            if (number <= 0 || CardOf(card) is not { } icon)
                continue;
            steps.Add(new EventClaimSeqAction(icon, number, EventClaimSeqAction.ResultPriority, delay));
        }
        return steps;
    }

    private InfoBase? CardOf(LiveOpsID id) =>
        eventItems
            .Where(static c => c.Owner.ActiveSelf)
            .Select(static c => c.currentInfo)
            .FirstOrDefault(info => info?.Status?.originalID == id);

    /// <summary>What the level brought the event, or 0 when the event does not count it now.</summary>
    private static int Gained(LiveOpsID id, Result result)
    {
        var status = CardStatus(id);
        if (status is null)
            return 0;
        return id switch
        {
            LiveOpsID.Season_Pass when status.HasJoined && !Events.SeasonPassStatus.Instance.coinBankClaimed =>
                result.keyCollected,
            LiveOpsID.Piggy_Bank when status.HasJoined && Events.PiggyBankStatus.Instance.coinChanged =>
                result.coinNumber * 2,
            LiveOpsID.Enegy_War when status.HasJoined => result.energyCollected,
            LiveOpsID.Mechanic_Cup when status.IsStarting || status.HasJoined => result.cupCollected,
            LiveOpsID.Boat_Race when status.HasJoined => result.boatCollected,
            LiveOpsID.Team_Battle when status.IsStarting || status.HasJoined => result.badgeCollected,
            LiveOpsID.Team_Quest when status.IsStarting || status.HasJoined => result.wheelCollected,
            LiveOpsID.Lucky_Spin when status.HasJoined => 1,
            LiveOpsID.Ballone_Rise when status.HasJoined && !LiveEvents.Of(LiveEvent.DroneRise).AtTop =>
                result.droneCollected,
            _ => 0,
        };
    }

    private static EventStatus? CardStatus(LiveOpsID id) =>
        id switch
        {
            LiveOpsID.Season_Pass => Of(LiveEvent.SeasonPass),
            LiveOpsID.Piggy_Bank => Of(LiveEvent.PiggyBank),
            LiveOpsID.Enegy_War => Of(LiveEvent.EnergyWar),
            LiveOpsID.Mechanic_Cup => Of(LiveEvent.ArchitectureCup),
            LiveOpsID.Boat_Race => Of(LiveEvent.BoatRace),
            LiveOpsID.Team_Battle => Of(LiveEvent.TeamArena),
            LiveOpsID.Team_Quest => Of(LiveEvent.TeamQuest),
            LiveOpsID.Lucky_Spin => Of(LiveEvent.LuckySpin),
            LiveOpsID.Ballone_Rise => Of(LiveEvent.DroneRise),
            _ => null,
        };

    private static EventStatus? Of(LiveEvent liveEvent) => LiveEvents.Of(liveEvent).Status as EventStatus;
}
