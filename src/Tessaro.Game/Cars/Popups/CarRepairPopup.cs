using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The repair list: every choice step of the current car, the finished ones open to be chosen again for free (a
/// replay of the step), the others locked.
/// </summary>
public sealed class CarRepairPopup : InstantiateSingletonPopup<CarRepairPopup>
{
    private const float ListedCamHeight = -0.3f;
    private const float CamSeconds = 0.5f;

    public List<RepairItem> cells = [];
    public bool gotoDecor;

    /// <summary>The records shown now, in cell order.</summary>
    public List<RepairItemData> Shown { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var cell in cells)
            cell.popup = this;
    }

    public void ShowPopup()
    {
        gotoDecor = false;
        Bind(Records());
        CarDecorManager.ActionHandler?.MoveOverviewCamY(ListedCamHeight, CamSeconds);
        Show(true, null, null);
    }

    private static List<RepairItemData> Records()
    {
        var steps = CarDecorManager.Instance?.ActionManager?.DecorActions ?? [];
        return steps
            .OfType<CarChooseAction>()
            .Select(static s => new RepairItemData
            {
                actionID = s.id,
                name = CarActionConfigManager.Has(s.id) ? CarActionConfigManager.Item(s.id).name : s.id.ToString(),
                unlocked = s.carData?.Item(s.id).finished ?? false,
                isPaintAction = s is CarPaintAction,
            })
            .ToList();
    }

    private void Bind(List<RepairItemData> records)
    {
        Shown.Clear();
        Shown.AddRange(records.Take(cells.Count));
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Owner.SetActive(i < Shown.Count);
            if (i < Shown.Count)
                cells[i].SetData(Shown[i]);
        }
    }

    /// <summary>A finished step is played again as a replay; a locked one does nothing.</summary>
    public void OnItemSelected(RepairItem cell)
    {
        if (cell.data is not { unlocked: true } data)
            return;
        CarDecorManager.Instance?.StartAction(data.actionID, CarDecorManager.DecorType.Replay);
        gotoDecor = true;
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (!gotoDecor && CarDecorManager.Instance is { InMenuScene: true })
            Home.HomeManager.Instance?.PlayHomeInAnimation();
        CarDecorManager.ActionHandler?.MoveOverviewCamY(0f, CamSeconds);
    }
}

/// <summary>One choice step in the repair list.</summary>
public sealed class RepairItemData
{
    public CarActionID actionID;
    public string name = "";
    public bool unlocked;
    public bool isPaintAction;
}

/// <summary>A row of the repair list: the step's name, its paint mark and a button, or a padlock while unfinished.</summary>
public sealed class RepairItem : Component
{
    public Label nameTxt = null!;
    public Button button = null!;
    public SceneObject? lockIcon;
    public SceneObject? objPaint;
    public RepairItemData? data;
    public CarRepairPopup? popup;

    protected override void OnCreate()
    {
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public void SetData(RepairItemData record)
    {
        data = record;
        nameTxt.Text = record.name;
        button.Owner.SetActive(record.unlocked);
        lockIcon?.SetActive(!record.unlocked);
        objPaint?.SetActive(record.isPaintAction && record.unlocked);
    }

    private void OnClick() => popup?.OnItemSelected(this);
}
