using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The list of one chat tab. It shows a history a page at a time, the newest line at the bottom; older pages come
/// in at the top, and confirmed or pushed lines are appended below. Each row is measured once, by its datum.
/// </summary>
public sealed class MessageItemManager : QvItemManagerBase
{
    public const string NoData = "Không có dữ liệu của message item";
    public const float DefaultRowHeight = 200f;

    public ChatDataType type;

    /// <summary>The rows whose elapsed times a ping refreshes.</summary>
    public List<MessageItem> msgItems = [];

    /// <summary>The tab's history, newest first: the lines as loaded and every line appended since.</summary>
    public List<MessageItemData> messsageData = [];

    /// <summary>How many lines a page holds.</summary>
    public int addRange = 10;

    /// <summary>Shows the newest page of a history given newest first.</summary>
    public void SetData(List<MessageItemData> datums)
    {
        messsageData = [.. datums];
        var page = messsageData.Take(Math.Min(addRange, messsageData.Count)).Reverse().ToList();
        SetMessageData(page, viewOnEnd: true);
    }

    /// <summary>Binds rows, oldest first, and shows the end of the list or its top.</summary>
    public void SetMessageData(List<MessageItemData> rows, bool viewOnEnd)
    {
        foreach (var row in rows)
            Measure(row);
        base.SetData([.. rows]);
        ScrollToEdge(viewOnEnd);
    }

    /// <summary>Adds the next older page at the top; nothing when the whole history is shown.</summary>
    public void RefreshNewMessage()
    {
        if (messsageData.Count == 0)
        {
            QvLogger.LogError(NoData);
            return;
        }
        var shown = datas.Count;
        var total = messsageData.Count;
        if (shown >= total)
            return;
        var rows = messsageData.Take(shown + Math.Min(total - shown, addRange)).Reverse().ToList();
        SetMessageData(rows, viewOnEnd: false);
    }

    /// <summary>Appends a line at the bottom; it also joins the history, so paging counts it.</summary>
    public void AddMessage(MessageItemData datum, Action? finished = null)
    {
        messsageData.Insert(0, datum);
        Measure(datum);
        var rows = datas.OfType<MessageItemData>().Append(datum).ToList();
        base.SetData([.. rows]);
        ScrollToEdge(viewOnEnd: true);
        SafeInvokeUtil.SafeInvoke(finished);
    }

    /// <summary>Writes the age of every shown row again: the rows configured here and those the list has in sight.</summary>
    public void RefreshElapsedTime()
    {
        var shown = LiveItems()
            .Select(static cell => cell.Owner.GetComponentInChildren<MessageItem>())
            .OfType<MessageItem>();
        foreach (var row in msgItems.Concat(shown).Distinct())
            if (row.IsAlive() && row.Owner.ActiveInHierarchy)
                row.RefreshElapsedTime();
    }

    public void PlayShowAnimationAllItems()
    {
        foreach (var row in msgItems)
            if (row.IsAlive())
                row.Owner.GetComponentInParent<QvItemBase>()?.PlayShowAnimation(null);
    }

    /// <summary>Lays the list out again and restarts it, so every row is bound afresh.</summary>
    public void RefreshContent()
    {
        LayoutUtils.RefreshLayout(Owner, true);
        Owner.SetActive(false);
        Owner.SetActive(true);
    }

    public void ToggleLoadState(bool value) => loadingIcon?.SetActive(value);

    public override float GetCellViewSize(RecyclingList? list, int dataIndex) =>
        dataIndex >= 0 && dataIndex < datas.Count && datas[dataIndex].cellSize != 0
            ? datas[dataIndex].cellSize
            : DefaultRowHeight;

    void Measure(MessageItemData datum)
    {
        if (datum.cellSize == 0 && itemTemplate is UserOtherMessageItem cell)
            datum.cellSize = cell.MeasureHeight(datum);
    }

    void ScrollToEdge(bool viewOnEnd)
    {
        if (scroller is null || datas.Count == 0)
            return;
        scroller.ScrollTo(viewOnEnd ? datas.Count - 1 : 0);
    }
}
