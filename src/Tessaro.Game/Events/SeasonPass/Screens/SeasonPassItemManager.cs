using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// The horizontal list of seasons: one column per season, a separator between the seasons reached and the locked ones,
/// and the coin bank as the last cell.
/// </summary>
public sealed partial class SeasonPassItemManager : Component
{
    const float UnlockStep = 0.2f;

    public float autoScrollSpeed = 2f;
    public float scrollOffset = 20f;
    public ScrollView? scroll;
    public UiRect? content;
    public SeasonPassItem? itemTemplate;
    public SeasonPassLastItem? lastItem;
    public SceneObject? delimiter;
    public bool isScrolled;

    readonly List<SeasonPassItem> items = [];
    List<SeasonPassItemData> datas = [];

    public IReadOnlyList<SeasonPassItem> Items => items;

    public bool HasRows => datas.Count > 0;

    /// <summary>The run the rows were built for; rows of an earlier run are dropped.</summary>
    public string run = "";

    /// <summary>Binds the rows, puts the separator before the next season and scrolls to the first waiting prize.</summary>
    public void SetData(List<SeasonPassItemData> rows)
    {
        Bind(rows);
        var pass = SeasonPassStatus.Instance;
        PutDelimiter(pass.ReachEndStage ? -1 : pass.NextSeasonNumber, false, null);
        SetLastItem();
        ScrollToFirstUnclaim(false);
    }

    /// <summary>The same, with the separator before <paramref name="delimiterIndex"/> and an animated scroll at the end.</summary>
    public void SetData(List<SeasonPassItemData> rows, int delimiterIndex, Action? onSetDataFinished)
    {
        Bind(rows);
        PutDelimiter(delimiterIndex >= rows.Count ? -1 : delimiterIndex, false, null);
        SetLastItem();
        if (!isScrolled)
            ScrollToFirstUnclaim(true);
        SafeInvokeUtil.SafeInvoke(onSetDataFinished);
    }

    void Bind(List<SeasonPassItemData> rows)
    {
        datas = rows;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].itemIndex = i;
            rows[i].maxIndex = rows.Count - 1;
            var cell = i < items.Count ? items[i] : MakeCell();
            if (cell is null)
                return;
            cell.Owner.SetActive(true);
            cell.SetData(rows[i]);
        }
        for (var i = rows.Count; i < items.Count; i++)
            items[i].Owner.SetActive(false);
    }

    SeasonPassItem? MakeCell()
    {
        if (itemTemplate is null || content is null)
            return null;
        var cell = Instantiation.Clone(itemTemplate, content.Owner);
        items.Add(cell);
        return cell;
    }

    /// <summary>Binds the rows again as they stand.</summary>
    public void Refresh() => Bind(datas);

    public List<NumberItemDataBase> GetSeasonNumberData()
    {
        if (datas.Count == 0)
            QvLogger.LogError("SeasonPassItemManager: no seasons to number");
        return [.. datas.Select(static row => row.seasonNumData)];
    }

    void SetLastItem()
    {
        if (lastItem is null)
            return;
        var pass = SeasonPassStatus.Instance;
        lastItem.Owner.SetActive(true);
        lastItem.Owner.SetAsLastSibling();
        lastItem.SetData(new SeasonPassLastItemData { coinNum = pass.coinBank, prizeState = GetLastItemState(pass) });
    }

    public static PrizeState GetLastItemState(SeasonPassStatus seasonStatus)
    {
        if (!seasonStatus.CoinBankUnlocked)
            return PrizeState.Locked;
        if (seasonStatus.coinBankClaimed)
            return PrizeState.Claimed;
        return seasonStatus.FullCoinBank ? PrizeState.Unclaim : PrizeState.Locked;
    }

    public void HideLastItem() => lastItem?.Owner.SetActive(false);

    public void HideAllItems()
    {
        foreach (var item in items)
            item.Owner.SetActive(false);
        delimiter?.SetActive(false);
    }

    /// <summary>Opens the seasons from <paramref name="start"/> to <paramref name="end"/>, one a fifth of a second apart.</summary>
    public IEnumerator<object?> UnlockFrom(int start, int end)
    {
        for (var i = start; i <= end; i++)
        {
            items.ElementAtOrDefault(i)?.Unlock();
            yield return Wait.ForSeconds(UnlockStep);
        }
    }

    /// <summary>The golden pass was bought here: eight lives, every reached golden prize, and a full coin bank.</summary>
    public void UnlockGoldenPass()
    {
        var pass = SeasonPassStatus.Instance;
        pass.GoldenPassActivated = true;
        foreach (var item in items)
            item.UnlockGoldenPass();
        if (pass.FullCoinBank && pass.CoinBankUnlocked)
            lastItem?.Unlock();
    }

    public SeasonPassItem? FindUnclaimItem() =>
        items.FirstOrDefault(item => item.Owner.ActiveSelf && IsUnclaimItem(item));

    public static bool IsUnclaimItem(SeasonPassItem item) =>
        item.Season is { } row
        && (row.freeData.prizeState == PrizeState.Unclaim || row.goldenData.prizeState == PrizeState.Unclaim);

    public static bool IsClaimedItem(SeasonPassItem item) =>
        item.Season is { } row
        && (row.freeData.prizeState == PrizeState.Claimed || row.goldenData.prizeState == PrizeState.Claimed);

    protected override void OnUpdate()
    {
        if (scroll is { IsDragging: true })
            isScrolled = true;
    }
}
