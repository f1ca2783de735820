namespace Tessaro.Events;

/// <summary>The track's top bar: the batteries held against the current stage's need, and that stage's prize.</summary>
public sealed class BookHuntProgressCtrl : ProgressControl
{
    public PrizeValue? prizeValue;

    public void SetProgress(BookHuntStatus status)
    {
        // A hunt without stages needs nothing; the bar then reads as empty rather than undefined.
        SetProgress(status.acquiredNumber, Math.Max(1, status.numberRequired));
        UpdateValueText(status.acquiredNumber, status.numberRequired);
        if (prizeValue is not null && status.prizeItemData is { } prize)
            prizeValue.SetData(prize.prizeID, prize.prizeNum, !prize.IsChest);
    }
}
