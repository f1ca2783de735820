using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public partial class QvItemManagerBase
{
    /// <summary>How long a jump takes.</summary>
    public const float JumpSeconds = 0.3f;

    /// <summary>How long the jump buttons stay after the rows last changed.</summary>
    public const float JumpButtonsSeconds = 2f;

    /// <summary>The pinned cell's jump lands this many records above the pinned one.</summary>
    public const int PinnedJumpLead = 2;

    // Clones share a template's sets, so each copy of a list makes its own in its creation hook: one set for all of
    // them would let one copy's rows come and go in another's account, and copies in other worlds step it at once.
    HashSet<int> visible = [];
    readonly List<int> changed = [];
    public Routine? CheckPinnedCellRoutine;
    public Routine? hideTopBotRoutine;

    protected override void OnLateUpdate()
    {
        if (scroller is null)
            return;
        changed.Clear();
        foreach (var item in scroller.ShownItems)
            if (visible.Add(item))
                changed.Add(item);
        foreach (var item in visible)
            if (scroller.RowOf(item) is null)
                changed.Add(item);
        foreach (var item in changed)
        {
            var row = scroller.RowOf(item);
            if (row is null)
                visible.Remove(item);
            CellViewVisibilityChanged(row?.GetComponent<QvItemBase>(), item, row is not null);
        }
    }

    /// <summary>
    /// A row entered or left the view: the jump buttons show again for a while, and the pinned cell follows its
    /// record's real row.
    /// </summary>
    public virtual void CellViewVisibilityChanged(QvItemBase? cellView, int dataIndex, bool isVisible)
    {
        if (btnTop is not null || btnBot is not null)
        {
            btnTop?.Owner.SetActive(true);
            btnBot?.Owner.SetActive(true);
            StopRoutine(hideTopBotRoutine);
            hideTopBotRoutine = StartRoutine(HideJumpButtonsLater());
        }
        if (pinnedData is null || pinnedDataIdx != dataIndex || pinnedCell is null)
            return;
        StopRoutine(CheckPinnedCellRoutine);
        CheckPinnedCellRoutine = null;
        if (isVisible && cellView is not null)
            CheckPinnedCellRoutine = StartRoutine(WatchPinnedCell(cellView));
        else if (LeftBelow(dataIndex))
            ShowPinned();
        else
            HidePinnedCell();
    }

    // The copy stands at the bottom edge, so it only stands in for a row that went out of view below the others.
    bool LeftBelow(int dataIndex) =>
        scroller is not { ShownItems.Count: > 0 } list || dataIndex > list.ShownItems.Max();

    IEnumerator<object?> HideJumpButtonsLater()
    {
        yield return Wait.ForSeconds(JumpButtonsSeconds);
        btnTop?.Owner.SetActive(false);
        btnBot?.Owner.SetActive(false);
    }

    // While the real row is in view the copy shows only as long as the row sits below the copy's edge. The copy may
    // come up here first (the row half shown at the bottom edge when the list opens), so it is bound as it comes up.
    IEnumerator<object?> WatchPinnedCell(QvItemBase real)
    {
        while (real.IsAlive() && pinnedCell.IsAlive())
        {
            var below = CenterY(real) < CenterY(pinnedCell!);
            if (!below)
                pinnedCell!.Owner.SetActive(false);
            else if (!pinnedCell!.Owner.ActiveSelf)
                ShowPinned();
            yield return null;
        }
    }

    static float CenterY(QvItemBase cell) => cell.Owner.GetComponent<UiRect>()?.ScreenRect.Center.Y ?? 0f;

    /// <summary>Binds the copy to the pinned record and shows it; a tap on it jumps to the record.</summary>
    void ShowPinned()
    {
        if (pinnedCell is null || pinnedData is null)
            return;
        pinnedCell.SetData(pinnedData);
        ShowPinnedCell();
        pinnedCell.listener.RemoveListener(OnPinnedClick);
        pinnedCell.listener.AddListener(OnPinnedClick);
    }

    public void ShowPinnedCell() => pinnedCell?.Owner.SetActive(true);

    public void HidePinnedCell()
    {
        pinnedCell?.Owner.SetActive(false);
        StopRoutine(CheckPinnedCellRoutine);
        CheckPinnedCellRoutine = null;
    }

    /// <summary>Shows the pinned copy when its record's row is out of view below; a tap on it jumps to the record.</summary>
    public void SetPinnedCellView(QvItemDataBase? record)
    {
        pinnedData = record;
        pinnedDataIdx = -1;
        if (pinnedCell is null)
            return;
        if (datas.Count == 0 || record is null)
        {
            HidePinnedCell();
            return;
        }
        pinnedDataIdx = datas.IndexOf(record);
        var lastVisible = scroller?.ShownItems.DefaultIfEmpty(-1).Max() ?? datas.Count - 1;
        if (pinnedDataIdx < lastVisible)
            return;
        if (pinnedDataIdx == lastVisible && scroller?.RowOf(pinnedDataIdx)?.GetComponent<QvItemBase>() is { } real)
            if (CenterY(real) >= CenterY(pinnedCell))
                return;
        ShowPinned();
    }

    void OnPinnedClick(QvItemBase cell) => JumpTo(Math.Max(0, pinnedDataIdx - PinnedJumpLead));

    public void OnTopClick() => JumpTo(0);

    public void OnBotClick()
    {
        if (datas.Count > 0)
            JumpTo(datas.Count);
    }

    /// <summary>Scrolls to a record's row in a short, even glide.</summary>
    public Tween JumpTo(int dataIndex)
    {
        if (scroller is null)
            return default;
        var content = scroller.Scroll.Content;
        var target = OffsetOf(dataIndex);
        return Tween
            .To(this, () => content.AnchoredPosition.Y, scroller.Scroll.ScrollToOffset, target, JumpSeconds)
            .SetEase(Ease.Linear);
    }

    float OffsetOf(int dataIndex)
    {
        var offset = scroller!.Padding.Top;
        var end = Math.Min(dataIndex, datas.Count);
        for (var i = 0; i < end; i++)
            offset += GetCellViewSize(scroller, i) + scroller.Spacing;
        return offset;
    }

    /// <summary>Every shown cell jumps to the end of its show clip.</summary>
    public void ShowItemAnimsImmediate()
    {
        foreach (var cell in LiveItems().Where(static c => c.Owner.ActiveSelf))
            cell.PlayShowAnimation(null, immediate: true);
    }

    /// <summary>Hides the cells from the last to the first: those in view play their hide clip, a delay apart.</summary>
    public virtual void HideItemsReverse(float delayOffset, Action? onDeleteFinished)
    {
        HidePinnedCell();
        if (IsEmpty())
        {
            SafeInvokeUtil.SafeInvoke(onDeleteFinished);
            return;
        }
        StopAllRoutines();
        StartRoutine(HideReverse(delayOffset, onDeleteFinished));
    }

    IEnumerator<object?> HideReverse(float delayOffset, Action? onDeleteFinished)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is not { } cell || !cell.IsAlive())
                continue;
            if (cell.IsInsideScreenView(true))
            {
                cell.PlayHideAnimation(() => cell.Owner.SetActive(false));
                yield return Wait.ForSeconds(delayOffset);
            }
            else
            {
                cell.Owner.SetActive(false);
                yield return null;
            }
        }
        SafeInvokeUtil.SafeInvoke(onDeleteFinished);
    }

    /// <summary>Shows the disabled cells one by one, or plays the hide clip of the enabled ones from the last.</summary>
    public virtual void EnableAllItem(bool enable, float timeOffset, Action? onFinished) =>
        StartRoutine(StagedEnable(enable, timeOffset, onFinished));

    IEnumerator<object?> StagedEnable(bool enable, float timeOffset, Action? onFinished)
    {
        if (enable)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is not { data.isDisable: true } cell)
                    continue;
                ActiveItem(i, true);
                cell.PlayShowAnimation(null);
                yield return Wait.ForSeconds(timeOffset);
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (items[i] is not { } cell || cell.data is { isDisable: true })
                    continue;
                cell.PlayHideAnimation(null);
                yield return Wait.ForSeconds(timeOffset);
            }
        }
        SafeInvokeUtil.SafeInvoke(onFinished);
    }
}
