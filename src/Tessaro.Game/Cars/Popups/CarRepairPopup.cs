using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The repair list: every choice step of the current car, the finished ones open to be chosen again for free (a
/// replay of the step), the others locked.
/// </summary>
public sealed class CarRepairPopup : InstantiateSingletonPopup<CarRepairPopup>
{
    private const float ListedCamHeight = -0.3f;
    private const float CamSeconds = 0.5f;

    public required RepairItemManager itemManager;
    public bool gotoDecor;

    /// <summary>The records shown now, in cell order.</summary>
    public IEnumerable<RepairItemData> Shown => itemManager.Datas.OfType<RepairItemData>();

    /// <summary>The live cells, in list order.</summary>
    public IEnumerable<RepairItem> Cells => itemManager.Cells;

    public void ShowPopup()
    {
        gotoDecor = false;
        itemManager.SetData([.. Records()]);
        itemManager.OnItemSelected.RemoveListener(OnItemSelected);
        itemManager.OnItemSelected.AddListener(OnItemSelected);
        CarDecorManager.ActionHandler?.MoveOverviewCamY(ListedCamHeight, CamSeconds);
        Show(true, null, null);
    }

    private static IEnumerable<RepairItemData> Records()
    {
        var steps = CarDecorManager.Instance?.ActionManager?.DecorActions ?? [];
        return steps
            .OfType<CarChooseAction>()
            .Select(static s => new RepairItemData
            {
                actionID = s.id,
                name = CarActionConfigManager.Has(s.id) ? CarActionConfigManager.Item(s.id).ShownName : s.id.ToString(),
                iconSprite = CarActionConfigManager.Has(s.id) ? CarActionConfigManager.Item(s.id).IconSprite : null,
                unlocked = s.carData?.Item(s.id).finished ?? false,
                isPaintAction = s is CarPaintAction,
            });
    }

    /// <summary>A finished step is played again as a replay; a locked one does nothing.</summary>
    public void OnItemSelected(QvItemBase cell)
    {
        if (cell.data is not RepairItemData { unlocked: true } data)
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
