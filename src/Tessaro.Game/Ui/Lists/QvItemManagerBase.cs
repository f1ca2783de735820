using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Binds an array of records to list cells: as the data source of a recycling list, where only the visible cells
/// exist, or one pooled cell per record under a layout parent. Adds single selection with a highlight, a pinned copy
/// of one record's cell, jump buttons that show while the list moves, a loading icon and staged reveal and hide.
/// </summary>
public partial class QvItemManagerBase : Component
{
    public const string CellPrefix = "Cell ";

    /// <summary>When present the manager is this list's data source.</summary>
    public RecyclingList? scroller;

    /// <summary>A cell outside the list that stands in for the pinned record's cell while that is out of view.</summary>
    public QvItemBase? pinnedCell;

    public Button? btnTop;
    public Button? btnBot;
    public QvItemBase? itemTemplate;
    public float cellSize = 100f;
    public SceneObject? highlightObj;
    public int highLightPos;
    public readonly Event onFinishSetData = new();
    public SceneObject? highlightObjInst;
    public SceneObject? loadingIcon;

    /// <summary>The cells' parent when there is no list.</summary>
    public SceneObject? parentLayout;

    public List<QvItemBase?> items = [];
    public List<QvItemDataBase> datas = [];
    public QvItemBase? selectingItem;
    public bool isLoading;
    public bool IsLoaded;
    public Event<QvItemBase> OnItemSelected = new();
    public bool newScroller;
    public bool highlighObjLoad;
    public QvItemDataBase? pinnedData;
    public int pinnedDataIdx = -1;

    public List<QvItemDataBase> Datas => datas;

    public List<QvItemBase?> Items => items;

    /// <summary>A storage key for subclasses: the class name and "Data".</summary>
    public string ID => GetType().Name + "Data";

    public float ItemShowDuration => itemTemplate?.showAnimation?.Length ?? 0f;

    protected override void OnCreate()
    {
        visible = [];
        newScroller = scroller is not null;
        if (newScroller && itemTemplate?.Owner.GetComponent<UiRect>() is { } cell)
            cellSize = scroller!.Scroll.Horizontal ? cell.SizeDelta.X : cell.SizeDelta.Y;
        OnItemSelected = new Event<QvItemBase>();
        if (btnTop is not null)
        {
            btnTop.Clicked -= OnTopClick;
            btnTop.Clicked += OnTopClick;
        }
        if (btnBot is not null)
        {
            btnBot.Clicked -= OnBotClick;
            btnBot.Clicked += OnBotClick;
        }
    }

    protected override void OnEnable()
    {
        btnTop?.Owner.SetActive(false);
        btnBot?.Owner.SetActive(false);
        HidePinnedCell();
        SetPinnedCellView(pinnedData);
        if (items.Count > 0)
            ShowItemAnimsImmediate();
        IsLoaded = false;
    }

    protected override void OnDisable()
    {
        isLoading = false;
        IsLoaded = false;
    }

    protected override void OnDestroyed() => StopAllRoutines();

    public void ShowLoading(bool value)
    {
        loadingIcon?.SetActive(value);
        HideAllItems();
    }

    public virtual void HideAllItems()
    {
        HidePinnedCell();
        foreach (var cell in LiveItems())
            cell.Owner.SetActive(false);
    }

    public virtual void Refresh()
    {
        foreach (var cell in LiveItems())
            cell.Refresh();
    }

    public void EnableAllItem(bool enable)
    {
        foreach (var cell in LiveItems())
            if (cell.Owner.ActiveSelf != enable)
                cell.Owner.SetActive(enable);
    }

    public void ActiveItem(int index, bool value)
    {
        if (index < 0 || index >= items.Count || items[index] is not { } cell || !cell.IsAlive())
            return;
        cell.Owner.SetActive(value);
        if (cell.data is not null)
            cell.data.isDisable = !value;
    }

    public void RemoveItem(int index)
    {
        if (index < 0 || index >= items.Count || items[index] is not { } cell)
            return;
        items.RemoveAt(index);
        cell.Owner.Destroy();
    }

    public bool IsEmpty() => !LiveItems().Any();

    public void DeselectAllItem()
    {
        foreach (var cell in LiveItems())
            cell.SelectItem(false);
    }

    public T? GetSelecting<T>()
        where T : QvItemBase => selectingItem is null ? null : (T)selectingItem;

    /// <summary>The cells that exist, in the order they were made.</summary>
    protected IEnumerable<QvItemBase> LiveItems() => items.Where(static cell => cell.IsAlive()).Select(static c => c!);

    // Data-source callbacks of the recycling list.
    public virtual int GetNumberOfCells(RecyclingList? list) => datas.Count;

    /// <summary>Which of the list's row templates shows a record; every record takes the first unless told otherwise.</summary>
    public virtual int GetCellKind(int dataIndex) => 0;

    public virtual float GetCellViewSize(RecyclingList? list, int dataIndex) =>
        dataIndex >= 0 && dataIndex < datas.Count && datas[dataIndex].cellSize > 0
            ? datas[dataIndex].cellSize
            : cellSize;
}
