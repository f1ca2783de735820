using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>The seven day cells: days 1 to 6 from the small cell in their holder, day 7 from the big one.</summary>
public sealed class DailyItemManager : Component
{
    const int BigDay = DailyLoginStatus.DayCount - 1;

    public DailyItem? smallDailyItem;
    public DailyItem? bigDailyItem;
    public SceneObject? dayOneToSix;
    public List<DailyItem> dailyItems = [];

    /// <summary>Binds the days, reusing the cells there are and making the missing ones.</summary>
    public void SetDailyData(IReadOnlyList<DailyItemData> dailyDatas)
    {
        for (var i = 0; i < dailyDatas.Count; i++)
        {
            if (Cell(i) is not { } cell)
                return;
            dailyDatas[i].itemIndex = i;
            dailyDatas[i].maxIndex = dailyDatas.Count - 1;
            cell.SetData(dailyDatas[i]);
        }
    }

    /// <summary>Builds the cells again one at a time, <paramref name="delayOffset"/> seconds apart, each popping in.</summary>
    public void SetDailyData(IReadOnlyList<DailyItemData> dailyDatas, float delayOffset)
    {
        ClearDailyData();
        StartRoutine(AddOneByOne(dailyDatas, delayOffset));
    }

    IEnumerator<object?> AddOneByOne(IReadOnlyList<DailyItemData> dailyDatas, float delayOffset)
    {
        for (var i = 0; i < dailyDatas.Count; i++)
        {
            if (Cell(i) is not { } cell)
                yield break;
            cell.SetData(dailyDatas[i]);
            HomeEffects.Pulse(cell.Owner);
            yield return Wait.ForSeconds(delayOffset);
        }
    }

    DailyItem? Cell(int index)
    {
        if (index < dailyItems.Count)
            return dailyItems[index];
        var big = index == BigDay;
        var template = big ? bigDailyItem : smallDailyItem;
        var holder = big ? Owner : dayOneToSix;
        if (template is null || holder is null)
            return null;
        var cell = Instantiation.Clone(template, holder);
        cell.Owner.Name = "Day" + (index + 1);
        cell.Owner.SetActive(true);
        dailyItems.Add(cell);
        return cell;
    }

    public void ClaimPrizeDay(int index) => dailyItems.ElementAtOrDefault(index)?.OnClaimItem();

    public void ClearDailyData()
    {
        foreach (var cell in dailyItems)
            cell.Owner.DestroyImmediate();
        dailyItems.Clear();
    }
}
