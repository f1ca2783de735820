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

    public void ShowState(int slot, SlotState state, int number, double remainSeconds)
    {
        slotIndex = slot;
        ShowState(state);
        if (state == SlotState.UNSELECTED && number == 0)
        {
            slotStates[(int)SlotState.UNSELECTED]?.SetActive(false);
            slotStates[(int)SlotState.LOCKED]?.SetActive(true);
        }
        numbers.Text = LevelXml.Int(number);
        countdown.Owner.SetActive(state == SlotState.SELECTED_COUNTDOWN);
        if (state == SlotState.SELECTED_COUNTDOWN)
            countdown.Text = ClockUtil.SecondToString(remainSeconds);
    }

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
