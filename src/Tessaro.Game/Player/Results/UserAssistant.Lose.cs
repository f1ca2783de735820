using Tessaro.Engine.Routines;

namespace Tessaro.Player;

/// <summary>The event side of a lost level: the survival and spin popups one after the other, and the quit warnings.</summary>
public sealed partial class UserAssistant
{
    public const string SurvivalLoseTitle = "You will fail your Survival Battle!";
    public const string LuckySpinLoseTitle = "You will miss out on more valuable rewards!";
    private const int BoxPage = 0;
    private const int EventPage = 1;
    private const int BigEventPage = 2;

    /// <summary>The quit flow's booking; a failing step closes every popup and then skips <paramref name="onDone"/>.</summary>
    public void OnEventsLose(Action? onDone)
    {
        OnLoseLevel();
        RoutineUtils.StartThrowingRoutine(this, IE_EventsLose(onDone), CloseAllPopups);
    }

    /// <summary>Shows the survival lose popup, then the spin popup, each until it has finished hiding.</summary>
    public IEnumerator<object?> IE_EventsLose(Action? onDone)
    {
        var survival = LiveEvents.Of(LiveEvent.SurvivalBattle);
        if (survival.IsJoined)
        {
            survival.OnLose();
            if (SurvivalBattlePopup.Instance is { } island)
            {
                island.ShowPopup(SurvivalBattlePopup.State.Lose);
                while (!island.DoneHidden)
                    yield return Wait.Frame;
            }
        }
        // The level rule books its loss only after this routine, so the streak ends here, where a streak turned
        // into a prize can still be spun and paid before the retry.
        EndSpinStreak();
        var spin = LiveEvents.Of(LiveEvent.LuckySpin);
        if (spin.IsClaimable && spin.Event is { } wheel && LuckySpinPopup.Instance is { } popup)
        {
            popup.ShowPopup(wheel);
            while (!popup.DoneHidden)
                yield return Wait.Frame;
        }
        if (onDone is not null)
            SafeInvokeUtil.SafeInvoke(onDone);
    }

    /// <summary>The warning rows of the quit and continue popups, in page order.</summary>
    public static List<LoseItem> GetLoseItems()
    {
        var items = new List<LoseItem>();
        if (PowerUpStatus.Instance.PowerBoxProgress > 0)
            items.Add(new LoseItem(LoseItemId.PowerupBox, BoxPage, 0));
        var rule = SessionInfo.current?.rule;
        AddCollected(items, LiveEvent.BookHunt, LoseItemId.Battery, rule?.bookHuntCount ?? 0);
        AddCollected(items, LiveEvent.EnergyWar, LoseItemId.Energy, rule?.energyRushCount ?? 0);
        var weight = LevelWeight();
        var drone = LiveEvents.Of(LiveEvent.DroneRise);
        if (drone.IsJoined && !drone.AtTop)
            items.Add(new LoseItem(LoseItemId.Drone, EventPage, weight));
        if (LiveEvents.Of(LiveEvent.ArchitectureCup).IsJoined)
            items.Add(new LoseItem(LoseItemId.Cup, EventPage, weight));
        if (LiveEvents.Of(LiveEvent.TeamQuest).IsJoined)
            items.Add(new LoseItem(LoseItemId.Wheel, EventPage, weight));
        AddBigEvent(items);
        return items;
    }

    private static void CloseAllPopups() => PopupManager.Instance?.CloseAllPopup(false);

    private static void AddCollected(List<LoseItem> items, LiveEvent liveEvent, LoseItemId id, int count)
    {
        if (LiveEvents.Of(liveEvent).IsJoined && count != 0)
            items.Add(new LoseItem(id, EventPage, count));
    }

    /// <summary>One item for a normal level, two for a hard one, three for a super-hard one.</summary>
    private static int LevelWeight()
    {
        var level = SessionInfo.current?.level ?? PlayerStatus.Instance.level;
        return LevelRule.GetLevelType(level) + 1;
    }

    private static void AddBigEvent(List<LoseItem> items)
    {
        if (LiveEvents.Of(LiveEvent.SurvivalBattle).IsJoined)
        {
            items.Add(new LoseItem(LoseItemId.SurvivalBattle, BigEventPage, 0, SurvivalLoseTitle));
            return;
        }
        var spin = LiveEvents.Of(LiveEvent.LuckySpin);
        if (spin.IsJoined)
            items.Add(new LoseItem(LoseItemId.LuckySpin, BigEventPage, spin.Count, LuckySpinLoseTitle));
    }
}
