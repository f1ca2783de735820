namespace Tessaro.Events;

public sealed class BookHuntPrizeData : PrizeItemData { }

/// <summary>One stage of the track: its node and its prize.</summary>
public sealed class BookHuntItemData : QvItemDataBase
{
    public NumberItemDataBase bookNumberData = new BookHuntNumberData();
    public PrizeItemData prizeData = new BookHuntPrizeData();
}

/// <summary>A stage's prize; its backing lights up once the stage is passed.</summary>
public sealed class BookHuntPrizeItem : PrizeItem
{
    public SpriteChange? prizeItemBG;

    public override void SetData(PrizeItemData shown, string source)
    {
        base.SetData(shown, source);
        prizeItemBG?.ChangeState(shown.prizeState != PrizeState.Locked ? 1 : 0);
    }
}

/// <summary>A cell of the track: the stage's number on the path and its prize.</summary>
public sealed class BookHuntItem : QvItemBase
{
    public BookHuntItemData? bookData;
    public BookHuntNumber? bookNumber;
    public BookHuntPrizeItem? prizeItem;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not BookHuntItemData stage)
            return;
        bookData = stage;
        stage.prizeData.itemIndex = stage.itemIndex;
        stage.prizeData.maxIndex = stage.maxIndex;
        bookNumber?.SetData(stage.bookNumberData);
        prizeItem?.SetData(stage.prizeData, BookHuntStatus.RewardSource);
    }
}

/// <summary>The track's list of stages.</summary>
public sealed class BookHuntItemManager : QvItemManagerBase
{
    public BookHuntItem[] bookItems = [];

    public override void SetData(QvItemDataBase?[]? records) => base.SetData(records);

    public override void OnItemSellected(QvItemBase item) => base.OnItemSellected(item);
}
