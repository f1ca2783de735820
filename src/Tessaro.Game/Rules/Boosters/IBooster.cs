namespace Tessaro.Rules;

/// <summary>An in-level booster: a pooled tool the player takes from the bar and aims at the board.</summary>
public abstract class IBooster : ILiveContent
{
    public Engine.Scenes.SceneObject? selectIcon;
    public string title = "";
    public string description = "";

    /// <summary>The booster's course from aim to effect.</summary>
    public abstract IEnumerator<object?> Logic();

    /// <summary>Whether the player has unlocked this booster; ids outside the booster table are locked.</summary>
    public bool IsUnlocked => BoosterStock.IsUnlocked(itemID);

    /// <summary>Books one use: the player's count falls (never below zero, and not during a lesson), the bar redraws.</summary>
    public void OnBoosterUsed()
    {
        if (Home.GameScene.Instance?.isTutShowing != true)
            BoosterStock.Spend(itemID);
        SafeInvokeUtil.SafeInvoke(BoosterStock.BoosterButtonRefresh);
        Home.GameScene.Instance?.CountUse(itemID);
        if (SpendCounterOf(itemID) is { } counter)
            PRManager.Instance.PRModifyAdd(counter, 1);
    }

    /// <summary>The behaviour record's counter of uses of an in-level booster; the jester hat keeps none.</summary>
    public static PRItemId? SpendCounterOf(ItemID booster) =>
        booster switch
        {
            ItemID.HammerBooster => PRItemId.HammerBtSpendNM,
            ItemID.BoxingBooster => PRItemId.BoxingBtSpendNM,
            ItemID.DrillBooster => PRItemId.DrillBtSpendNM,
            ItemID.HandBooster => PRItemId.HandBtSpendNM,
            _ => null,
        };

    public void ShowSelectedPosition(System.Numerics.Vector3 position)
    {
        if (selectIcon is null)
            return;
        selectIcon.Position = position;
        selectIcon.SetActive(true);
    }

    public void HideSelectedPosition() => selectIcon?.SetActive(false);
}

/// <summary>A booster used once per pick.</summary>
public abstract class ISingleUseBooster : IBooster;
