using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>Tells the popup which slot's unlimited time ran out.</summary>
public delegate void SlotTimeOutEvent(int slotIndex);

/// <summary>One start-booster slot of the start popup: its picture, count, lock, selected and buy looks, countdown.</summary>
public sealed class SlotStateCtrl : Component
{
    /// <summary>One object per <see cref="SlotState"/>; the last one also serves as the buy look of an empty slot.</summary>
    public SceneObject?[] slotStates = new SceneObject?[4];
    public Label numbers = null!;
    public Label countdown = null!;
    public SceneObject icon = null!;
    public SceneObject? lockIcon;
    public SlotState currentState;
    public int slotIndex;

    /// <summary>Told the slot's index when its unlimited time runs out.</summary>
    public SlotTimeOutEvent? onTimeOut;

    /// <summary>The slot's booster in the player's stocks, whose unlimited time the countdown follows.</summary>
    public UnlimitableObj? unlimitableObj;

    public double RemainTime => unlimitableObj?.infRemainTime ?? 0;

    /// <summary>Shows the slot; an unlimited booster shows and follows its own clock, whatever the record says.</summary>
    public void ShowState(
        int slotID,
        SlotState slotState,
        int number,
        double countdown,
        int index,
        SlotTimeOutEvent? timeOutEvent
    )
    {
        // The time shown comes from the booster itself, which keeps ticking while the popup is open.
        _ = countdown;
        ShowState(slotState);
        if (slotState == SlotState.UNSELECTED && number == 0)
        {
            slotStates[(int)SlotState.UNSELECTED]?.SetActive(false);
            slotStates[BuyLook]?.SetActive(true);
        }
        numbers.Text = LevelXml.Int(number);
        Unfollow();
        unlimitableObj = SelectBoosterData.StockOf((SlotID)slotID);
        onTimeOut = timeOutEvent;
        slotIndex = index;
        var unlimited = slotState != SlotState.LOCKED && unlimitableObj.isInfinite;
        this.countdown.Owner.SetActive(unlimited);
        if (!unlimited)
            return;
        ShowState(SlotState.SELECTED_COUNTDOWN);
        this.countdown.Text = ClockUtil.SecondToString(RemainTime);
        unlimitableObj.onInfTimeTick.AddListener(OnTick);
        unlimitableObj.onInfTimeOut.AddListener(OnTimeOut);
    }

    void OnTick(string text) => countdown.Text = text;

    void OnTimeOut()
    {
        Unfollow();
        countdown.Owner.SetActive(false);
        ShowState(SlotState.UNSELECTED);
        SafeInvokeUtil.SafeInvoke(onTimeOut, slotIndex);
    }

    void Unfollow()
    {
        unlimitableObj?.onInfTimeTick.RemoveListener(OnTick);
        unlimitableObj?.onInfTimeOut.RemoveListener(OnTimeOut);
    }

    protected override void OnDestroyed() => Unfollow();

    // The look of index 3 (the locked state's place) doubles as the buy look: a locked slot shows its lock instead.
    const int BuyLook = 3;

    public void ShowState(SlotState state)
    {
        foreach (var look in slotStates)
            look?.SetActive(false);
        var locked = state == SlotState.LOCKED;
        lockIcon?.SetActive(locked);
        icon.SetActive(!locked);
        if (!locked)
            slotStates[(int)state]?.SetActive(true);
        currentState = state;
    }
}
