using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>One start-booster slot of the start popup: its picture, count, lock, selected and buy looks, countdown.</summary>
public sealed class SlotStateCtrl : Component
{
    /// <summary>One object per <see cref="SlotState"/>; the last one also serves as the buy look of an empty slot.</summary>
    public SceneObject?[] slotStates = new SceneObject?[4];
    public Label numbers = null!;
    public Label countdown = null!;
    public SceneObject icon = null!;
    public SceneObject? lockIcon;
    public Image? background;
    public SlotState currentState;
    public int slotIndex;

    /// <summary>Told the slot's index when its unlimited time runs out.</summary>
    public Action<int>? onTimeOut;

    /// <summary>The slot's booster in the player's stocks, whose unlimited time the countdown follows.</summary>
    public UnlimitableObj? unlimitableObj;

    public double RemainTime => unlimitableObj?.infRemainTime ?? 0;

    /// <summary>Shows the slot; an unlimited booster shows and follows its own clock, whatever the record says.</summary>
    public void ShowState(int slot, SlotState state, int number, double remainSeconds, Action<int>? timeOutEvent = null)
    {
        _ = remainSeconds;
        slotIndex = slot;
        ShowState(state);
        if (state == SlotState.UNSELECTED && number == 0)
        {
            slotStates[(int)SlotState.UNSELECTED]?.SetActive(false);
            slotStates[(int)SlotState.LOCKED]?.SetActive(true);
        }
        numbers.Text = LevelXml.Int(number);
        Unfollow();
        unlimitableObj = SelectBoosterData.StockOf(slot);
        onTimeOut = timeOutEvent;
        var unlimited = state != SlotState.LOCKED && unlimitableObj.isInfinite;
        countdown.Owner.SetActive(unlimited);
        if (!unlimited)
            return;
        ShowState(SlotState.SELECTED_COUNTDOWN);
        countdown.Text = ClockUtil.SecondToString(RemainTime);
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
