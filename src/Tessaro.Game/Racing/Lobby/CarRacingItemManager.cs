using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>The lobby's car list: one panel per finished car, centred one at a time, with its page dots.</summary>
public sealed class CarRacingItemManager : QvItemManagerBase
{
    public required ScrollSnap scrollSnap;
    public required LimitPagination pagination;
    public CarRacingItem? lastCarItem;
    public List<CarRacingItemData> carDataList = [];
    public readonly Event<int> OnCarItemSelected = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollSnap.OnPanelCentered -= OnPanelCentered;
        scrollSnap.OnPanelCentered += OnPanelCentered;
    }

    private void OnPanelCentered(int centerIndex, int lastIndex)
    {
        pagination.OnPageSelected(centerIndex);
        SafeInvokeUtil.SafeInvoke(OnCarItemSelected, centerIndex);
    }

    public void SetData(List<CarRacingItemData> list)
    {
        carDataList = list;
        SetData(list.Cast<QvItemDataBase?>().ToArray());
        pagination.UpdatePages(list.Count);
        scrollSnap.Setup(list.Count);
    }

    public void RefreshData()
    {
        if (carDataList.Count > 0)
            SetData(carDataList.Cast<QvItemDataBase?>().ToArray());
    }

    /// <summary>The cell of that index shows the live view; the cell that showed it goes back to its badge.</summary>
    public void SetCurrentRender(int index)
    {
        lastCarItem?.ResetRenderTexture();
        lastCarItem = LiveItems().OfType<CarRacingItem>().FirstOrDefault(c => c.Record?.itemIndex == index);
        lastCarItem?.SetLiveView();
    }
}
