using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Services.Ads;

namespace Tessaro.Cars;

/// <summary>
/// Where stars are spent on the car: the car's progress, the player's stars and the next steps to do, at most four,
/// only the first of which can be bought. A finished, rewarded car offers the next car instead.
/// </summary>
public sealed partial class DesignTaskPopup : InstantiateSingletonPopup<DesignTaskPopup>, IBackKeyHandler
{
    public const int ShownTasks = 4;
    public const string StartNewCar = "Start new Car";
    public const string ComingSoon = "Coming soon";

    /// <summary>The blocker that holds input while the bought cell leaves the list.</summary>
    public const string ClearBlocker = "DesignItemClear";

    /// <summary>The blocker that holds input while the stars fly to the bought cell.</summary>
    public const string StarBlocker = "StarDesign";

    private const float CellDelay = 0.02f;
    private const float OfferDelay = 0.05f;
    private const float HideCellDelay = 0.1f;
    private const float StarFlightSeconds = 0.15f;

    private static readonly WorldLocal<DesignItemData?> lastItem = new(() => null);

    public DesignItemManager designItemManager = null!;
    public StarProgressCtrl starProgressCtrl = null!;
    public StarInfo starInfo = null!;
    public string? newCarSprite;
    public bool isGoingDecor;

    /// <summary>The step bought last; shown once more, first, when its record is finished, then animated away.</summary>
    public static DesignItemData? lastItemData
    {
        get => lastItem.Value;
        set => lastItem.Value = value;
    }

    /// <summary>The records shown now, in cell order.</summary>
    public List<DesignItemData> Shown => [.. designItemManager.Records];

    /// <summary>The cells shown now, in order; cells waiting in the list for a record are left out.</summary>
    public List<DesignItem> cells => [.. designItemManager.Cells.Where(static c => c.Owner.ActiveSelf)];

    private bool showing;

    /// <summary>Shows the list of the current car, refreshed.</summary>
    public void Show()
    {
        showing = true;
        Show(true, null, null);
        showing = false;
        Refresh();
    }

    // Opened by any other path (the home's generic popup opening), the list still fills itself.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!showing)
            Refresh();
    }

    private void Refresh()
    {
        buying = false;
        var car = CarDataManager.Instance.currentCar;
        if (!CarConfigManager.Has(car))
            return;
        starProgressCtrl.SetProgress(car);
        starProgressCtrl.Owner.SetActive(true);
        starInfo.SetInfo(PlayerStatus.Instance.starNum);
        AdsManager.Current?.ShowBannerAds();
        var data = CarDataManager.Instance.CurrentCarData;
        if (data.claimedPrize && data.finished)
        {
            ShowNewCarOffer();
            return;
        }
        LoadCarDecorData(CarDecorManager.Instance);
    }

    public override void Hide()
    {
        base.Hide();
        ClickPreventer.Instance?.Hide(ClearBlocker);
        ClickPreventer.Instance?.Hide(StarBlocker);
        AdsManager.Current?.HideBannerAds();
    }

    /// <summary>Closes the list and brings the home back in.</summary>
    public void HideToHome()
    {
        Hide();
        if (HomeManager.Instance is { } home)
            home.PlayHomeAnimation(null, true, HomeManager.ButtonDelay);
    }

    /// <summary>The cells leave from the last, then the popup, before the bought step plays.</summary>
    public void HideToDecor(Action onHidden)
    {
        AdsManager.Current?.HideBannerAds();
        // The bought step takes the screen: the home opened this list to come back when it closes, but its buttons
        // would cover the step's tools and start a level in the middle of the step. The step's end decides what follows.
        hideCompletedCallback.RemoveListener(HomePopups.ReturnHome);
        // The back key may have closed the list while the stars flew: the bought step still plays.
        if (!designItemManager.Owner.ActiveInHierarchy)
        {
            onHidden();
            return;
        }
        designItemManager.HideItemsReverse(HideCellDelay, () => Hide(onHidden, true));
    }

    /// <summary>Builds the pending steps' cells; the step bought last leaves the list once the cells are in.</summary>
    public void LoadCarDecorData(CarDecorManager? manager)
    {
        var pending = manager?.actionList ?? [];
        if (pending.Count == 0 && !CarDataManager.Instance.CurrentCarData.claimedPrize)
        {
            Hide();
            manager?.ShowCarComplete();
        }
        var records = new List<DesignItemData>();
        if (lastItemData is { done: true } last && IsFinished(last.id))
        {
            ClickPreventer.Instance?.Show(ClearBlocker);
            records.Add(last);
        }
        else
            lastItemData = null;
        for (var i = 0; i < Math.Min(pending.Count, ShownTasks); i++)
            records.Add(RecordFor(pending[i], unlocked: i == 0));
        designItemManager.SetData(records, CellDelay, OnCarDesignCallback, RemoveBoughtCell);
    }

    private static bool IsFinished(CarActionID id) =>
        CarDataManager.Instance.CurrentCarData.actionDatas.Exists(a => a.id == id && a.finished);

    private static DesignItemData RecordFor(CarAction step, bool unlocked)
    {
        var config = CarActionConfigManager.Item(step.id);
        return new DesignItemData
        {
            star = config.Star(CarDataManager.Instance.currentCar),
            name = config.ShownName,
            id = step.id,
            iconRef = config.iconRef,
            icon = config.IconSprite,
            actionType = GetActionType(step),
            unlocked = unlocked,
        };
    }

    /// <summary>0 for a remove step, 1 for an install step, 2 for a paint step, -1 for any other.</summary>
    public static int GetActionType(CarAction? step) =>
        step switch
        {
            CarRemoveAction => 0,
            CarInstallAction => 1,
            CarPaintAction => 2,
            _ => -1,
        };

    /// <summary>Reads whether the current car is done; the list decides nothing from it.</summary>
    public bool CheckFinishCurrentCar() => CarDecorManager.Instance?.CurrentCarFinished ?? false;

    private void RemoveBoughtCell()
    {
        if (lastItemData is not { done: true } || designItemManager.Cells.FirstOrDefault() is not { } first)
            return;
        first.PlayRemoveAnimation(() =>
        {
            designItemManager.ClearItem(first);
            designItemManager.RemoveItem(0);
            ClickPreventer.Instance?.Hide(ClearBlocker);
            lastItemData = null;
        });
    }
}
