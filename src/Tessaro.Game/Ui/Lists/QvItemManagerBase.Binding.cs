/*
 * Binds an array of records to cells and handles what follows: removal, selection and the
 * highlight. Both SetData overloads put records into datas, then bind either through ReloadList,
 * where the recycling list calls back into BindRow, or through GetCellView, which reuses or spawns
 * a layout cell. Both routes end in Bind, which looks the record up by itemIndex, so a record is
 * stored and numbered before its own step binds it. The shared isLoading flag makes Bind play the
 * show animation and keeps a staged binding from starting over a running one.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public partial class QvItemManagerBase
{
    /// <summary>Binds the records at once; empty entries are skipped but keep their index.</summary>
    public virtual void SetData(QvItemDataBase?[]? records)
    {
        // A null array changes nothing and raises no event; an empty one hides the old cells and
        // finishes normally.
        if (records is null)
            return;
        HideAllItems();
        selectingItem = null;
        loadingIcon?.SetActive(true);
        isLoading = true;
        datas = [];
        QvItemDataBase? pinnedRecord = null;
        for (var i = 0; i < records.Length; i++)
        {
            if (records[i] is not { } record)
                continue;
            datas.Add(record);
            // The index counts empty entries: for [A, null, C], datas holds A and C with itemIndex
            // 0 and 2, and both get maxIndex 2.
            record.itemIndex = i;
            record.maxIndex = records.Length - 1;
            // When several records are pinned, the last one wins.
            if (record.pinned)
                pinnedRecord = record;
            if (!newScroller)
                GetCellView(null, i, i);
        }
        if (scroller is not null)
            ReloadList();
        // Has to follow the reload, because it compares the record's place in datas with the rows
        // the list shows.
        SetPinnedCellView(pinnedRecord);
        isLoading = false;
        IsLoaded = true;
        SafeInvokeUtil.SafeInvoke(onFinishSetData);
        loadingIcon?.SetActive(false);
    }

    /// <summary>
    /// Forgets the old cells and visible rows, so the next late update reports each shown row as
    /// newly visible. Needs a scroller, and leaves it at the top; a caller that wants the old
    /// position must restore it.
    /// </summary>
    void ReloadList()
    {
        items.Clear();
        visible.Clear();
        scroller!.Setup(GetNumberOfCells(scroller), i => GetCellViewSize(scroller, i), BindRow, GetCellKind);
        scroller.ScrollTo(0);
    }

    void BindRow(int dataIndex, SceneObject row)
    {
        if (row.GetComponent<QvItemBase>() is not { } cell)
            return;
        cell.cellIndex = row.SiblingIndex;
        Bind(cell, dataIndex);
    }

    /// <summary>Binds one record per step, <paramref name="delayOffset"/> seconds apart; ignored while one runs.</summary>
    public virtual void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    )
    {
        if (isLoading)
            return;
        // The routine raises isLoading itself, once it knows there are records; the callback here
        // lowers it again.
        RoutineUtils.StartThrowingRoutine(
            this,
            StagedBinding(records, delayOffset, onSetDataFinished, setDataIndex, hideAllItem),
            () => isLoading = false
        );
    }

    IEnumerator<object?> StagedBinding(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex,
        bool hideAllItem
    )
    {
        // Ends before any state is touched, so onSetDataFinished is not called for null.
        if (records is null)
            yield break;
        // KeepFirstCells takes the count of the previous records, so this must run before datas is
        // replaced.
        if (hideAllItem)
            HideAllItems();
        else
            KeepFirstCells(datas.Count);
        selectingItem = null;
        // The whole set is stored up front, so a list already reports its full row count at the
        // first step.
        datas = [.. records.OfType<QvItemDataBase>()];
        isLoading = true;
        for (var i = 0; i < records.Length; i++)
        {
            if (records[i] is not { } record)
                continue;
            record.itemIndex = i;
            record.maxIndex = records.Length - 1;
            if (scroller is not null)
                ReloadList();
            else
                GetCellView(null, i, i);
            setDataIndex?.Invoke(i);
            // Disabled records don't use up the delay; they, and a delay of zero, only wait for
            // the next step of the routine.
            if (!record.isDisable && delayOffset != 0)
                yield return Wait.ForSeconds(delayOffset);
            else
                yield return null;
        }
        isLoading = false;
        IsLoaded = true;
        SafeInvokeUtil.SafeInvoke(onSetDataFinished);
    }

    /// <summary>
    /// Also switches cells back on: with four living cells and a count of 2, cells 0 and 1 become
    /// active, 2 and 3 inactive.
    /// </summary>
    void KeepFirstCells(int count)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] is { } cell && cell.IsAlive())
                cell.Owner.SetActive(i < count);
    }

    /// <summary>The cell of a record: the list's row, or a layout cell reused by index or taken from the pool.</summary>
    public virtual QvItemBase? GetCellView(RecyclingList? list, int dataIndex, int cellIndex)
    {
        // With a list, the row is only looked up; binding it is left to BindRow.
        if (list is not null)
            return list.RowOf(dataIndex)?.GetComponent<QvItemBase>();
        var cell = dataIndex < items.Count ? items[dataIndex] : null;
        if (cell.IsAlive())
        {
            if (parentLayout is not null && cell!.Owner.Parent != parentLayout)
                cell.Owner.SetParent(parentLayout, keepWorld: false);
        }
        else if (itemTemplate is not null)
            cell = ObjectPool.For(itemTemplate.Owner).Spawn(parentLayout ?? Owner).GetComponent<QvItemBase>();
        if (cell is null)
            return null;
        cell.cellIndex = cellIndex;
        Bind(cell, dataIndex);
        return cell;
    }

    /// <summary>Binds a cell to a record and gives it the manager's listeners exactly once.</summary>
    protected void Bind(QvItemBase cell, int dataIndex)
    {
        var record = RecordAt(dataIndex);
        cell.Owner.Name = CellPrefix + dataIndex;
        cell.dataIndex = dataIndex;
        cell.SetData(record);
        // Only binds made during loading animate; a row recycled by later scrolling appears
        // without the clip.
        if (isLoading)
            cell.PlayShowAnimation(null);
        // A missing record counts as enabled, so its cell stays active.
        cell.Owner.SetActive(record is not { isDisable: true });
        // Removing before adding keeps a reused cell at one ClearItem listener, however often it
        // is bound.
        cell.onItemRemove.RemoveListener(ClearItem);
        cell.onItemRemove.AddListener(ClearItem);
        cell.UnregisterListener(OnItemSellected);
        cell.UnregisterDeselectListener(OnItemDeselected);
        // A recycled cell bound to a locked record must not keep the listeners of its earlier, unlocked record.
        if (record is { unlocked: true })
        {
            cell.RegisterListener(OnItemSellected);
            cell.RegisterDeselectListener(OnItemDeselected);
        }
        Place(cell, dataIndex);
    }

    /// <summary>
    /// With a list, items is a set of distinct cells whose position says nothing about the record.
    /// Without one, position equals data index, padded with nulls: placing index 2 into an empty
    /// list gives [null, null, cell].
    /// </summary>
    void Place(QvItemBase cell, int dataIndex)
    {
        if (newScroller)
        {
            if (!items.Contains(cell))
                items.Add(cell);
            return;
        }
        while (items.Count <= dataIndex)
            items.Add(null);
        items[dataIndex] = cell;
    }

    /// <summary>The record a data index stands for: its own index within the bound array.</summary>
    protected QvItemDataBase? RecordAt(int dataIndex) =>
        datas.FirstOrDefault(record => record.itemIndex == dataIndex)
        ?? (dataIndex >= 0 && dataIndex < datas.Count ? datas[dataIndex] : null);

    /// <summary>Removes a cell's record; a list reloads where that record was.</summary>
    public virtual void ClearItem(QvItemBase item)
    {
        try
        {
            if (item.data is not null)
                datas.Remove(item.data);
            if (scroller is null)
                return;
            // Read before ReloadList, which scrolls to the top, and put back afterwards so the
            // view does not jump.
            var offset = scroller.Scroll.Content.AnchoredPosition.Y;
            ReloadList();
            scroller.Scroll.ScrollToOffset(offset);
            scroller.Refresh();
        }
        catch (Exception error)
        {
            ErrorReport.Raise(error.Message, error);
        }
    }

    /// <summary>Gives a layout cell back to its pool, leaving its place empty.</summary>
    public virtual void ClearItem(int index)
    {
        if (index < 0 || index >= items.Count || items[index] is not { } cell)
            return;
        if (cell.IsAlive())
            ObjectPool.Release(cell.Owner);
        // The slot is emptied, not removed, so later cells keep their index; GetCellView can spawn
        // a new cell into it.
        items[index] = null;
    }

    /// <summary>Selects a cell alone and moves the highlight under it.</summary>
    public virtual void OnItemSellected(QvItemBase item)
    {
        // Choosing the selected cell again raises no event and does not restart the highlight.
        if (selectingItem == item)
            return;
        selectingItem?.SelectItem(false);
        selectingItem = item;
        item.SelectItem(true);
        SafeInvokeUtil.SafeInvoke(OnItemSelected, item);
        if (highlightObj is null)
            return;
        // One clone is moved from cell to cell; it is made again only if the earlier one has been
        // destroyed.
        if (!highlighObjLoad || !highlightObjInst.IsAlive())
        {
            highlightObjInst = Instantiation.Clone(highlightObj, item.Owner);
            highlighObjLoad = true;
        }
        var highlight = highlightObjInst!;
        var group = UiPlacement.GroupOf(highlight, out _);
        // Starts from transparent so that the highlight fades in anew on each newly selected cell.
        group.Alpha = 0f;
        UiPlacement.Fade(group, 1f, HighlightFade);
        highlight.SetActive(true);
        highlight.SetParent(item.Owner, keepWorld: false);
        highlight.LocalScale = System.Numerics.Vector3.One;
        // The sibling index is relative to the parent, so it is set after the move to the new
        // cell.
        highlight.SetSiblingIndex(highLightPos);
    }

    /// <summary>
    /// Does nothing here, but Bind registers it on cells of unlocked records, so an override
    /// receives their deselections without further wiring.
    /// </summary>
    public virtual void OnItemDeselected(QvItemBase item) { }

    public void HideHighlightObject()
    {
        if (highlightObjInst is not { } highlight || !highlight.IsAlive())
            return;
        var group = UiPlacement.GroupOf(highlight, out _);
        // The object stays active until the fade ends, otherwise the fade would not be seen.
        UiPlacement.Fade(group, 0f, HighlightFade).OnComplete(() => highlight.SetActive(false));
    }

    const float HighlightFade = 0.1f;
}
