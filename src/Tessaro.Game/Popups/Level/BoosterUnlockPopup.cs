using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>An in-level power-up, as the unlock notice names it.</summary>
public enum PowerUpItem
{
    Hammer = 0,
    Hand = 1,
    Drill = 2,
    Boxing = 3,
}

/// <summary>Announces a newly unlocked power-up: its picture, name and what it does; closing tells the caller.</summary>
public sealed class BoosterUnlockPopup : InstantiateSingletonPopup<BoosterUnlockPopup>
{
    public Image? powerUpIcon;
    public string[] powerUpSprites = [];
    public Label title = null!;
    public Label description = null!;
    public Action? OnBoosterChecked;
    public Button? okButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        PopupButtons.CloseOn(this, okButton);
    }

    /// <summary>The purchase slot that describes the power-up.</summary>
    public static BoosterSlotID SlotOf(PowerUpItem item) =>
        item switch
        {
            PowerUpItem.Hammer => BoosterSlotID.Hammer,
            PowerUpItem.Drill => BoosterSlotID.Drill,
            PowerUpItem.Boxing => BoosterSlotID.Boxing,
            _ => BoosterSlotID.Hand,
        };

    public void ShowPopup(PowerUpItem item, Action? onBoosterChecked)
    {
        if (powerUpIcon is not null && (int)item < powerUpSprites.Length)
            powerUpIcon.Sprite = powerUpSprites[(int)item];
        title.Text = item.ToString();
        description.Text = BoosterSlots.DescriptionOf(SlotOf(item));
        OnBoosterChecked = onBoosterChecked;
        Show(true, null, null);
    }

    public override void Hide()
    {
        var checkedOnce = OnBoosterChecked;
        OnBoosterChecked = null;
        SafeInvokeUtil.SafeInvoke(checkedOnce);
        base.Hide();
    }
}
