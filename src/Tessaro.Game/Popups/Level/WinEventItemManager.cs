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
    /// Shrinks the cards alike while more are shown than a line of the row holds at their own width, so that the
    /// first and the last card and their timers stay on the panel. A row laid out as a grid wraps first: more cards
    /// than a line holds share two lines evenly, and only a line that still overflows shrinks.
    /// </summary>
    public void FitCards()
    {
        if (
            (container ?? Owner).GetComponent<UiRect>() is not { } row
            || winEventItem.Owner.GetComponent<UiRect>() is not { } natural
        )
            return;
        var size = natural.SizeDelta;
        var shown = eventItems.Count(static card => card.Owner.ActiveSelf);
        var grid = row.Owner.GetComponent<GridLayout>();
        var gap = grid?.Spacing.X ?? row.Owner.GetComponent<LinearLayout>()?.Spacing ?? 0f;
        if (row.Width <= 0f)
            UiSystem.Of(World).LayoutNow();
        var inLine = grid is null ? shown : CardsInLine(row.Width, size.X, gap, shown);
        var needed = inLine * size.X + Math.Max(0, inLine - 1) * gap;
        var scale = inLine == 0 || needed <= row.Width ? 1f : (row.Width - (inLine - 1) * gap) / (inLine * size.X);
        foreach (var card in eventItems)
        {
            // The card's own width places it in the row; its scale shrinks what it shows.
            card.Owner.LocalScale = new Vector3(scale, scale, 1f);
            if (card.Owner.GetComponent<UiRect>() is { } rect)
                rect.SizeDelta = rect.SizeDelta with { X = size.X * scale };
            if (card.Owner.GetComponent<LayoutElement>() is { } slot)
                slot.PreferredWidth = size.X * scale;
        }
        if (grid is not null)
            FitLines(row, grid, size * scale, inLine, shown);
    }

    /// <summary>All the cards in one line while they fit at their own width; else half of them, rounded up.</summary>
    public static int CardsInLine(float rowWidth, float cardWidth, float gap, int shown)
    {
        var fits = Math.Max(1, (int)MathF.Floor((rowWidth + gap) / (cardWidth + gap)));
        return shown <= fits ? shown : (shown + 1) / 2;
    }

    // The grid's cells take the cards' size and its lines as many cards as a line shows; the row is as tall as its
    // lines, so the panel around it makes room for a second one.
    private static void FitLines(UiRect row, GridLayout grid, Vector2 cell, int inLine, int shown)
    {
        grid.CellSize = cell;
        grid.Columns = Math.Max(1, inLine);
        if (shown == 0 || row.Owner.GetComponent<LayoutElement>() is not { } slot)
            return;
        var lines = (shown + grid.Columns - 1) / grid.Columns;
        slot.PreferredHeight = lines * cell.Y + (lines - 1) * grid.Spacing.Y;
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
