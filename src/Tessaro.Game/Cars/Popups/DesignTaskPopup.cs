using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// Where stars are spent on the car: the car's progress, the player's stars and the next steps to do, at most four,
/// only the first of which can be bought. A finished, rewarded car offers the next car instead.
/// </summary>
public sealed partial class DesignTaskPopup : InstantiateSingletonPopup<DesignTaskPopup>
{
    public const int ShownTasks = 4;
    public const string StartNewCar = "Start new Car";
    public const string ComingSoon = "Coming soon";
    private const float StarFlightSeconds = 0.15f;

    private static readonly WorldLocal<DesignItemData?> lastItem = new(() => null);

    public List<DesignItem> cells = [];
    public Image progressFill = null!;
    public Label progressText = null!;
    public Label starText = null!;
    public SceneObject? progressGroup;

    /// <summary>The step bought last; shown once more, first, when its record is finished, then animated away.</summary>
    public static DesignItemData? lastItemData
    {
        get => lastItem.Value;
        set => lastItem.Value = value;
    }

    /// <summary>The records shown now, in cell order.</summary>
    public List<DesignItemData> Shown { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var cell in cells)
            cell.popup = this;
    }

    private bool showing;
    private Routine? removing;
    private Routine? buying;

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
        if (!CarConfigManager.Has(CarDataManager.Instance.currentCar))
            return;
        var data = CarDataManager.Instance.CurrentCarData;
        SetProgress(CarDataManager.Instance.currentCar);
        starText.Text = PlayerStatus.Instance.starNum.ToString(CultureInfo.InvariantCulture);
        if (data.claimedPrize && data.finished)
        {
            ShowNewCarOffer();
            return;
        }
        LoadCarDecorData(CarDecorManager.Instance);
    }

    /// <summary>The progress bar: finished records over the car's task count, as a rounded percentage.</summary>
    public void SetProgress(ItemID carID)
    {
        var progress = ProgressOf(carID);
        progressFill.FillAmount = progress;
        progressText.Text = PercentText(progress);
    }

    public static float ProgressOf(ItemID carID)
    {
        var tasks = CarConfigManager.Item(carID).taskCount;
        return tasks <= 0 ? 0f : CarDataManager.Instance.Item(carID).finishedTaskCount / (float)tasks;
    }

    /// <summary>A half rounds to the even whole number, so 12.5 % reads 12 %.</summary>
    public static string PercentText(float progress) =>
        Math.Round(progress * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    public void LoadCarDecorData(CarDecorManager? manager)
    {
        progressGroup?.SetActive(true);
        var pending = manager?.actionList ?? [];
        var records = new List<DesignItemData>();
        if (lastItemData is { done: true } last && IsFinished(last.id))
            records.Add(last);
        else
            lastItemData = null;
        for (var i = 0; i < Math.Min(pending.Count, ShownTasks); i++)
            records.Add(RecordFor(pending[i], unlocked: i == 0));
        Bind(records);
        if (pending.Count == 0 && !CarDataManager.Instance.CurrentCarData.claimedPrize)
            manager?.ShowCarComplete();
        if (lastItemData is not null && removing is not { IsDone: false })
            removing = StartRoutine(RemoveBoughtCell());
    }

    private static bool IsFinished(CarActionID id) =>
        CarDataManager.Instance.CurrentCarData.actionDatas.Exists(a => a.id == id && a.finished);

    private static DesignItemData RecordFor(CarAction step, bool unlocked)
    {
        var config = CarActionConfigManager.Item(step.id);
        return new DesignItemData
        {
            star = config.Star(CarDataManager.Instance.currentCar),
            name = config.name,
            id = step.id,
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
            _ => -1,
        };

    private void Bind(List<DesignItemData> records)
    {
        Shown.Clear();
        Shown.AddRange(records);
        for (var i = 0; i < cells.Count; i++)
        {
            var on = i < records.Count;
            cells[i].Owner.SetActive(on);
            if (on)
                cells[i].SetData(records[i]);
        }
    }

    private IEnumerator<object?> RemoveBoughtCell()
    {
        yield return Wait.ForSeconds(0.6f);
        lastItemData = null;
        if (Shown.Count == 0)
            yield break;
        Shown.RemoveAt(0);
        Bind([.. Shown]);
    }

    /// <summary>A buyable cell was pressed: with enough stars they fly to it and the step starts.</summary>
    public void OnCellClicked(DesignItem cell)
    {
        // A list on its way out, or one whose step is already being bought, takes no more presses.
        if (cell.designData is not { } data || !isShowed || buying is { IsDone: false })
            return;
        if (data.id == CarActionID.None)
        {
            OnNewCarClick();
            return;
        }
        if (!data.unlocked)
            return;
        if (data.star > PlayerStatus.Instance.starNum)
        {
            Hide(ShowNotEnoughStars, true);
            return;
        }
        buying = StartRoutine(BuyRoutine(data));
    }

    private IEnumerator<object?> BuyRoutine(DesignItemData data)
    {
        // TODO(feature): StarSpawner flies the stars from the counter to the cell once the spawners exist
        yield return Wait.ForSeconds(StarFlightSeconds * data.star);
        var id = data.id;
        Hide(() => CarDecorManager.Instance?.StartAction(id, CarDecorManager.DecorType.Normal), true);
        data.done = true;
        lastItemData = data;
    }

    private static void ShowNotEnoughStars()
    {
        // TODO(feature): the not-enough-stars popup (NotEnoughStarPopup) once it exists
        if (PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup) is { } info)
            info.Show("Not enough stars", "Win levels to earn more stars!");
    }
}
