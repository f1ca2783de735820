namespace Tessaro.Events;

/// <summary>The hunt's track: the battery bar with the current stage's prize, and every stage on its path.</summary>
public sealed class BookHuntPopup : EventPopup<BookHuntPopup>
{
    const float HomeReturnDelay = 0.05f;

    public BookHuntProgressCtrl? bookProgress;
    public BookHuntItemManager? bookManager;
    public BookHuntStatus? bookStatus;
    public BookHuntItemData[] BookHuntRowData = [];

    public void Show(BookHuntStatus status)
    {
        bookStatus = status;
        bookProgress?.SetProgress(status);
        LoadBookHuntData(false);
        ShowPopup(status);
    }

    /// <summary>One row per stage of the table: passed stages lit with their prizes marked as taken.</summary>
    public void LoadBookHuntData(bool forceReload)
    {
        var status = bookStatus ?? BookHuntStatus.Instance;
        var stages = DataSetter.Instance.BookHuntData;
        BookHuntRowData =
        [
            .. stages.Select((stage, i) => Row(stage, i, i == stages.Count - 1, i < status.currentStage)),
        ];
        bookManager?.SetData(BookHuntRowData);
        if (bookManager?.scroller is not null && BookHuntRowData.Length > 0)
            // The stage under way shows with the one passed before it above.
            bookManager.JumpTo(Math.Clamp(status.currentStage - 1, 0, BookHuntRowData.Length - 1));
    }

    static BookHuntItemData Row(BookHuntDataSet stage, int index, bool last, bool passed) =>
        new()
        {
            bookNumberData = new BookHuntNumberData
            {
                number = index + 1,
                isLastIndex = last,
                unlocked = passed,
            },
            prizeData = Prize(stage, passed),
        };

    static BookHuntPrizeData Prize(BookHuntDataSet stage, bool passed)
    {
        var prize = new BookHuntPrizeData { prizeState = passed ? PrizeState.Claimed : PrizeState.Locked };
        if (stage.prizeData.Length == 0)
            return prize;
        var shown = BookHuntStatus.StagePrize(stage);
        (prize.prizeID, prize.prizeNum, prize.chestPrizes) = (shown.prizeID, shown.prizeNum, shown.chestPrizes);
        return prize;
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay);
    }

    public override void OnInfoClick()
    {
        if (bookStatus is { } status)
            BookHuntStartPopup.Instance?.ShowPopup(status);
    }
}
