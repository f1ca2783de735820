using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using ScrollSnap = Tessaro.Racing.ScrollSnap;

namespace Tessaro.Cars;

/// <summary>
/// The car list's strip: one snapping panel per car, starting on the car being restored (or the first unfinished
/// one), the current car showing its progress.
/// </summary>
public sealed class CarItemManager : QvItemManagerBase
{
    private const float RemoveGap = 0.5f;

    public UiRect? scrollRect;
    public ScrollSnap? scrollSnap;
    public List<CarItem> carItems = [];

    /// <summary>Binds the cars; the cell of <paramref name="currentCar"/> shows <paramref name="progress"/>.</summary>
    public void SetData(QvItemDataBase?[]? records, float delay, int currentCar, float progress)
    {
        base.SetData(
            records,
            delay,
            () => Ready(currentCar),
            index =>
            {
                if (index == currentCar && CellAt(index) is { } cell)
                    cell.SetProgress(progress);
            },
            hideAllItem: true
        );
    }

    public override void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    ) => base.SetData(records, delayOffset, () => Ready(UnfinishedIndex()), null, true);

    private CarItem? CellAt(int index) => index >= 0 && index < items.Count ? items[index] as CarItem : null;

    private void Ready(int startingPanel)
    {
        carItems = [.. items.OfType<CarItem>()];
        scrollSnap?.Setup(carItems.Count, startingPanel);
        scrollSnap?.Owner.SetActive(true);
    }

    /// <summary>The first cell whose car is not finished; 0 when there is none.</summary>
    public int UnfinishedIndex() => Math.Max(0, FirstUnfinished());

    public CarItem? FindUnfinishedItem() => FirstUnfinished() is var index and >= 0 ? carItems[index] : null;

    private int FirstUnfinished() => carItems.FindIndex(static c => c.carItemData is { data.finished: false });

    /// <summary>Takes the panels off one by one, half a second apart, then calls back.</summary>
    public void RemoveItems(Action? onComplete) => StartRoutine(Removing(onComplete));

    private IEnumerator<object?> Removing(Action? onComplete)
    {
        foreach (var _ in carItems)
        {
            scrollSnap?.RemoveLastPanel();
            yield return Wait.ForSeconds(RemoveGap);
        }
        SafeInvokeUtil.SafeInvoke(onComplete);
    }
}
