/*
 * Turns a prize id into a chest kind, dresses icon and shadow to match, and passes the button's
 * clicks on to the listeners of OnChestClick.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>A chest in an event's reward row: its look by kind, a ready wobble, and a tap that the row answers.</summary>
public sealed class ChestItem : Component
{
    public const string ReadyState = "ChestRotateRoot";

    public ClipPlayer? animator;
    public SpriteChange? chestIcon;
    public SpriteChange? chestShadow;
    public Button? button;
    public readonly Event OnChestClick = new();

    protected override void OnCreate()
    {
        button ??= Owner.GetComponent<Button>();
        if (button is null)
            return;
        // Removing first keeps a single subscription if this runs again, so one tap raises one
        // click.
        button.Clicked -= RaiseClick;
        button.Clicked += RaiseClick;
    }

    void RaiseClick() => SafeInvokeUtil.SafeInvoke(OnChestClick);

    public void ChangeChestType(ChestType type)
    {
        // The enum's number is the state index, so both sprite lists must follow the order of
        // ChestType.
        chestIcon?.ChangeState((int)type);
        chestShadow?.ChangeState((int)type);
    }

    public void SetChestAnimReady() => animator?.Play(ReadyState);

    /// <summary>
    /// An id that is no chest gives None.
    /// </summary>
    public static ChestType TypeFromChestId(PrizeID id) =>
        id switch
        {
            PrizeID.WoodenChest => ChestType.Brown,
            PrizeID.SilverChest => ChestType.Silver,
            PrizeID.GoldenChest => ChestType.Golden,
            _ => ChestType.None,
        };
}
