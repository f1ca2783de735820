namespace Tessaro.Events;

/// <summary>One step of the battery bar's replay: the count it reached, its stage's need and that stage's prize.</summary>
[Serializable]
public sealed class BookHuntProgressSequence : ProgressSequence
{
    public PrizeItemData? prizeData;
}
