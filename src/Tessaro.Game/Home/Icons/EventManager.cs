using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Home;

/// <summary>
/// Every event icon of the home: starts the events whose calendar window is open and keeps the two icon columns
/// within one icon of each other.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    public const string UnboundSuffix = " chưa được gán Status";
    public const string UnclaimedSuffix = " vẫn có phần thưởng chưa nhận";

    public InfoBase[] events = [];
    public SceneObject? leftEventHolder;
    public SceneObject? rightEventHolder;
    public float minOffsetRange = 0.1f;
    public float maxOffsetRange = 0.2f;
    public List<EventStartData> eventStartDatas = [];
    public LayoutGroup? leftLayoutGroup;
    public LayoutGroup? rightLayoutGroup;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        leftLayoutGroup = leftEventHolder?.GetComponent<LayoutGroup>();
        rightLayoutGroup = rightEventHolder?.GetComponent<LayoutGroup>();
    }

    /// <summary>Binds each icon to the state its event registered; an icon whose event has none keeps its look.</summary>
    public void BindIcons()
    {
        foreach (var icon in events)
        {
            if (LiveEvents.Of(icon.liveEvent).Status is EventStatus status)
                icon.SetStatus(status);
        }
    }

    /// <summary>The events of the icons, in icon order.</summary>
    public IEnumerable<LiveEvent> BoundEvents() => events.Select(static icon => icon.liveEvent);

    public void CheckEventStart()
    {
        foreach (var icon in events)
        {
            if (icon.status is { unlockShowed: true } status)
                CheckStart(status);
        }
        UpdateEventPosition();
        ForceRefreshLayout();
    }

    private static void CheckStart(EventStatus s)
    {
        var (active, id, seconds) = LiveOpsConfig.Instance.IsActive(s.originalID, s.FirstUnlock);
        if (!active)
        {
            if (s.IsClaimed)
                s.ChangeState(EventState.Finished);
            return;
        }
        if (s.IsState(EventState.Finished, EventState.FinishChecked))
        {
            if (s.HasPrizeUnclaim || s.AwaitsPrizeCheck)
            {
                QvLogger.Log(id + UnclaimedSuffix);
                return;
            }
            s.ChangeState(EventState.NotStart);
        }
        if (!s.IsStarted || (s.activeID != id && s.IsClaimed))
            s.StartEvent(id, AsynDateTime.GoogleNow.AddSeconds(seconds));
    }

    /// <summary>Unshown icons go last; the fuller column gives icons to the other until they differ by at most one.</summary>
    public void UpdateEventPosition()
    {
        foreach (var icon in events)
        {
            if (icon.status is null)
                QvLogger.Log(icon.Owner.Name + UnboundSuffix);
            else if (!icon.status.unlockShowed)
                icon.Owner.SetAsLastSibling();
        }
        if (leftEventHolder is null || rightEventHolder is null)
            return;
        var (leftCount, left) = Column(leftEventHolder);
        var (rightCount, right) = Column(rightEventHolder);
        if (leftCount - rightCount >= 2)
            Move(left, rightEventHolder, EventSide.Right, (leftCount - rightCount) / 2);
        else if (rightCount - leftCount >= 2)
            Move(right, leftEventHolder, EventSide.Left, (rightCount - leftCount) / 2);
    }

    private static (int, List<InfoBase>) Column(SceneObject holder)
    {
        var active = holder.Children.Where(static child => child.ActiveInHierarchy).ToList();
        var icons = active.Select(static child => child.GetComponent<InfoBase>()).OfType<InfoBase>().ToList();
        return (active.Count, icons);
    }

    private static void Move(List<InfoBase> from, SceneObject to, EventSide side, int count)
    {
        for (var i = 0; i < count && from.Count > 0; i++)
        {
            var icon = from[^1];
            from.RemoveAt(from.Count - 1);
            // The column lays the icon out; keeping its world size would carry a shrunk column's scale over.
            icon.Owner.SetParent(to, keepWorld: false);
            icon.ChangeSide(side);
        }
    }

    public void ForceRefreshLayout() => UiSystem.Of(World).LayoutNow();

    public void EnableLayoutGroup(bool value)
    {
        if (leftLayoutGroup is not null)
            leftLayoutGroup.Enabled = value;
        if (rightLayoutGroup is not null)
            rightLayoutGroup.Enabled = value;
    }

    public void EnableConstraintLayout(bool value)
    {
        foreach (var group in Owner.GetComponentsInChildren<LayoutGroup>(includeInactive: true))
            group.Enabled = value;
    }

    public InfoBase[] GetCollectableEvents() => [.. events.Where(static icon => icon.status is { collectable: true })];
}
