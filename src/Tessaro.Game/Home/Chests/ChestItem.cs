using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>A tappable chest in one of its looks; a look of <see cref="ChestType.None"/> keeps the picture it was given.</summary>
public sealed class ChestItem : Component
{
    public Image? chestImage;
    public Button? button;

    /// <summary>Raised when the chest is tapped.</summary>
    public readonly Event OnChestClick = new();

    public ChestType chestType = ChestType.None;

    protected override void OnCreate()
    {
        if (button is null)
            return;
        button.Clicked -= Click;
        button.Clicked += Click;
    }

    public void ChangeChestType(ChestType type)
    {
        chestType = type;
        if (chestImage is not null && type != ChestType.None)
            chestImage.Sprite = RankItem.ChestSprite(type);
    }

    /// <summary>The chest bounces to say that its prize can be taken.</summary>
    public void SetChestAnimReady() => HomeEffects.Pulse(Owner);

    /// <summary>The look of a table's chest id; the other prizes have no chest of their own.</summary>
    public static ChestType TypeFromChestId(PrizeID chestId) =>
        chestId switch
        {
            PrizeID.WoodenChest => ChestType.Brown,
            PrizeID.SilverChest => ChestType.Silver,
            PrizeID.GoldenChest => ChestType.Golden,
            _ => ChestType.None,
        };

    void Click() => SafeInvokeUtil.SafeInvoke(OnChestClick);
}
