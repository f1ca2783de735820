/*
 * Works on an array of cells in which a slot's number doubles as its record's itemIndex, so
 * removal empties the slot instead of shifting the rest. Both SetData forms go through Bind, which
 * fills a cell and hooks its events back to this manager: removal leads to ClearItem, selection to
 * OnItemSellected. The staged operations run as routines that pause between cells, so slots can be
 * emptied while one is under way; they therefore look at each slot again when they reach it,
 * except the spread refresh, which walks a list taken at its start.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>
/// Drives list cells that already stand in a screen: binds records to them one by one, shows and hides them with
/// their own clips, tracks the selected cell and removes cells on request.
/// </summary>
public class PreLoadItemManager : Component
{
    public const string MissingRecord = "Không có dữ liệu để set data";

    public QvItemBase?[] items = [];
    public QvItemBase? selectingItem;

    public QvItemBase?[] Items => items;

    /// <summary>Binds the records at once, as far as both the cells and the records go.</summary>
    public virtual void SetData(QvItemDataBase?[]? datas)
    {
        if (datas is null)
            return;
        // With 5 cells and 3 records only slots 0 to 2 are bound; cells 3 and 4 keep what they
        // show.
        var count = Math.Min(items.Length, datas.Length);
        for (var i = 0; i < count; i++)
        {
            if (datas[i] is not { } record)
            {
                QvLogger.LogError(MissingRecord);
                continue;
            }
            Bind(i, record);
        }
    }

    /// <summary>Binds one cell per <paramref name="delayOffset"/> seconds, telling each index and the end.</summary>
    public virtual void SetData(
        QvItemDataBase?[]? datas,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null
    )
    {
        if (datas is not null)
            StartRoutine(BindStaged(datas, delayOffset, onSetDataFinished, setDataIndex));
    }

    IEnumerator<object?> BindStaged(QvItemDataBase?[] datas, float delay, Action? onFinished, Action<int>? onIndex)
    {
        var count = Math.Min(items.Length, datas.Length);
        for (var i = 0; i < count; i++)
        {
            // A missing record is passed over without a pause, an index call or a log entry.
            if (datas[i] is not { } record)
                continue;
            Bind(i, record);
            SafeInvokeUtil.SafeInvoke(onIndex, i);
            yield return Wait.ForSeconds(delay);
        }
        // Comes one delay after the last bind, and also when there was nothing to bind; null
        // records passed to SetData never start the routine, so then it is not called.
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    void Bind(int index, QvItemDataBase record)
    {
        if (items[index] is not { } cell || !cell.IsAlive())
            return;
        record.itemIndex = index;
        // Counts cells, not records: 5 cells give 4 even when only 3 records were bound.
        record.maxIndex = items.Length - 1;
        cell.SetData(record);
        cell.PlayShowAnimation(null);
        // Must follow PlayShowAnimation, which switches the cell on; the other way round a
        // disabled record's cell would end up visible.
        cell.Owner.SetActive(!record.isDisable);
        // Drops every remove listener on the cell, including those added elsewhere, so a rebound
        // cell calls ClearItem once.
        cell.onItemRemove.RemoveAllListeners();
        cell.onItemRemove.AddListener(ClearItem);
        if (!record.unlocked)
            return;
        // Removing before adding keeps a single registration when the same cell is bound again.
        cell.UnregisterListener(OnItemSellected);
        cell.RegisterListener(OnItemSellected);
        cell.UnregisterDeselectListener(OnItemDeselected);
        cell.RegisterDeselectListener(OnItemDeselected);
    }

    /// <summary>Hides the cells in view from the last to the first, a delay apart; cells stay in the list.</summary>
    public void ClearItemOnReversed(float delayOffset, Action? onDeleteFinished)
    {
        if (IsEmpty())
        {
            SafeInvokeUtil.SafeInvoke(onDeleteFinished);
            return;
        }
        StartRoutine(HideReversed(delayOffset, onDeleteFinished));
    }

    IEnumerator<object?> HideReversed(float delay, Action? onFinished)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            // Passing true tests the horizontal overlap only, so a cell beyond the top or bottom
            // edge still counts as in view.
            if (items[i] is not { } cell || !cell.IsAlive() || !cell.IsInsideScreenView(true))
                continue;
            cell.HideItem(true);
            // The pause does not wait for the hide clip: with a clip longer than the delay, the
            // next cell starts while this one is still playing.
            yield return Wait.ForSeconds(delay);
        }
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    public virtual void Refresh()
    {
        foreach (var cell in Live())
            cell.Refresh();
    }

    /// <summary>Refreshes the cells one after another with random pauses up to <paramref name="offsetRand"/>.</summary>
    public virtual void Refresh(float offsetRand) => StartRoutine(RefreshSpread(offsetRand));

    IEnumerator<object?> RefreshSpread(float offsetRand)
    {
        foreach (var cell in Live().ToList())
        {
            cell.Refresh();
            // NextDouble stays below 1, so an offsetRand of 0.5 gives pauses from 0 to just under
            // 0.5 seconds.
            yield return Wait.ForSeconds((float)World.Random.Cosmetic.NextDouble() * offsetRand);
        }
    }

    /// <summary>Shows the disabled cells one by one, or plays the hide clip of the enabled ones from the last.</summary>
    public virtual void EnableAllItem(bool enable, float timeOffset, Action? onFinished) =>
        StartRoutine(Stage(enable, timeOffset, onFinished));

    IEnumerator<object?> Stage(bool enable, float timeOffset, Action? onFinished)
    {
        if (items.Length == 0)
            yield break;
        for (var step = 0; step < items.Length; step++)
        {
            // Hiding walks backwards: with 4 cells, step 0 takes slot 3 and step 3 takes slot 0.
            var i = enable ? step : items.Length - 1 - step;
            // Showing picks records marked disabled, hiding picks those not marked; a cell without
            // a record is skipped both ways.
            if (items[i] is not { data: { } record } cell || !cell.IsAlive() || record.isDisable != enable)
                continue;
            if (enable)
            {
                ActiveItem(i, true);
                cell.PlayShowAnimation(null);
            }
            else
                cell.PlayHideAnimation(null);
            yield return Wait.ForSeconds(timeOffset);
        }
        SafeInvokeUtil.SafeInvoke(onFinished);
    }

    public void ActiveItem(int index, bool value)
    {
        if (index < 0 || index >= items.Length || items[index] is not { } cell || !cell.IsAlive())
            return;
        // Keeps the record's isDisable in step with the object, since Stage chooses cells by that
        // flag and Bind applies it again on a rebind.
        cell.Owner.SetActive(value);
        if (cell.data is not null)
            cell.data.isDisable = !value;
    }

    public bool IsEmpty() => !Live().Any();

    public virtual void ClearAllItem()
    {
        foreach (var cell in Live().ToList())
            ClearItem(cell);
    }

    /// <summary>
    /// Prefers the bound index and searches the array only for a cell without a record; an unknown
    /// cell gives -1, which the index form ignores.
    /// </summary>
    public virtual void ClearItem(QvItemBase item) => ClearItem(item.data?.itemIndex ?? Array.IndexOf(items, item));

    public virtual void ClearItem(int index)
    {
        if (index < 0 || index >= items.Length || items[index] is not { } cell)
            return;
        if (cell.IsAlive())
            cell.Owner.Destroy();
        // The slot is emptied even when its cell was already destroyed, and the other cells keep
        // their indexes.
        items[index] = null;
    }

    public void DeselectAllItem()
    {
        foreach (var cell in Live())
            cell.SelectItem(false);
    }

    public virtual void OnItemSellected(QvItemBase item)
    {
        // Selecting the current cell again changes nothing; otherwise only the previous cell's
        // look is reset here, and the new one is merely remembered.
        if (selectingItem == item)
            return;
        selectingItem?.SelectItem(false);
        selectingItem = item;
    }

    public virtual void OnItemDeselected(QvItemBase item) { }

    /// <summary>
    /// Evaluated lazily, so each enumeration sees the slots as they are then; empty slots and
    /// destroyed cells drop out.
    /// </summary>
    IEnumerable<QvItemBase> Live() => items.Where(static cell => cell.IsAlive()).Select(static cell => cell!);
}
