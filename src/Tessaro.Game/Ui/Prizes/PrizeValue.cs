using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// The widget that shows one prize: its icon, its amount and, for a timed kind, the timed mark; a chest prize opens a
/// bubble with its contents. Its looks follow the kind: "Default", the kind's name, "Infinity", "Live", then
/// "Single" or "Multi".
/// </summary>
public partial class PrizeValue : Component
{
    public const string DefaultLook = "Default";
    public const string InfinityLook = "Infinity";
    public const string LiveLook = "Live";
    public const string SingleLook = "Single";
    public const string MultiLook = "Multi";

    public Image? imageIcon;
    public List<Label> prizeNumTxts = [];
    public SceneObject? infiniteIcon;
    public Button? chestButton;
    public ButtonScaler? buttonScaler;
    public SceneObject? transChestView;
    public bool useInfinityBanner;
    public BaseStateChange? stateChangeManager;

    /// <summary>Icons and scales that replace the shared ones for some kinds.</summary>
    public List<SpriteID> customSprites = [];

    /// <summary>The datum shown through <see cref="SetData(PrizeItemData)"/>, with its chest contents if any.</summary>
    public PrizeItemData? prizeData;

    /// <summary>The prize shown.</summary>
    public PrizeData? shown;

    /// <summary>Shows a datum; a chest datum gets the button that lists its contents.</summary>
    public void SetData(PrizeItemData itemData)
    {
        prizeData = itemData;
        var chest = itemData.chestPrizes is { Count: > 0 };
        SetChestButton(chest);
        SetData(itemData.prizeID, itemData.prizeNum, !chest);
    }

    /// <summary>Shows a prize's icon, amount and looks, and switches the widget on.</summary>
    public virtual void SetData(PrizeID id, int value, bool singleItem)
    {
        shown = new PrizeData(id, value);
        var text = GetPrizeNumText(id, value);
        foreach (var label in prizeNumTxts)
            label.Text = text;
        var infinite = IsInfinite(id);
        infiniteIcon?.SetActive(infinite);
        ApplyLooks(id, infinite, singleItem);
        ShowIcon(id);
        Owner.SetActive(true);
    }

    void ApplyLooks(PrizeID id, bool infinite, bool singleItem)
    {
        if (stateChangeManager is not { } looks)
            return;
        var name = id.ToString();
        looks.ChangeState(DefaultLook);
        looks.ChangeState(name);
        if (infinite && useInfinityBanner)
            looks.ChangeState(InfinityLook);
        if (name.Contains(LiveLook, StringComparison.Ordinal))
            looks.ChangeState(LiveLook);
        looks.ChangeState(singleItem ? SingleLook : MultiLook);
    }

    void ShowIcon(PrizeID id)
    {
        if (imageIcon is null)
            return;
        var custom = customSprites.Find(sprite => sprite.ItemID == id);
        imageIcon.Sprite = custom?.spriteRef ?? ItemIDtoSprite.Instance.GetSprite(id);
        imageIcon.Owner.LocalScale = new Vector3(custom?.scale ?? ItemIDtoSprite.Instance.GetScale(id));
    }

    void SetChestButton(bool on) => ChestTap.Wire(chestButton, buttonScaler, on, OnChestClick);

    /// <summary>Lists a chest datum's contents in the bubble.</summary>
    public virtual void OnChestClick()
    {
        if (prizeData?.chestPrizes is { Count: > 0 } contents)
            ChestPopup.Instance?.Show(contents, transChestView ?? Owner, Vector2.Zero);
    }

    /// <summary>Timed kinds are unlimited for their time, except chests and coin doublers.</summary>
    public static bool IsInfinite(PrizeID id)
    {
        if (PrizeIDType.IsChest(id))
            return false;
        var name = id.ToString();
        return name.Any(char.IsAsciiDigit) && !name.Contains("CoinDouble", StringComparison.Ordinal);
    }

    /// <summary>
    /// The amount text: "x1" for a chest, "+" and the number for coins, "x" and the number for other counted kinds,
    /// and for a timed kind its length in minutes or hours.
    /// </summary>
    public static string GetPrizeNumText(PrizeID id, int value)
    {
        if (PrizeIDType.IsChest(id))
            return "x1";
        if (id == PrizeID.Coin)
            return "+" + value.ToString(CultureInfo.InvariantCulture);
        return new PrizeData(id, value).GetPrizeNumber();
    }
}
