/*
 * Checks the text and number conversions behind prize labels, chest kinds, countdowns and date
 * codes. The tests pass fixed inputs to small data types and static helpers, with no shared state,
 * and many cases sit on a boundary where the format changes.
 */
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui;

public class PrizeAndDateTests
{
    /// <summary>
    /// For a timed kind, 0 or 1 gives the duration in its name, while a larger number is read as
    /// seconds: 5000 / 3600 is 1.39, shown as 1.4h, and 900 falls under an hour, so 15m. Coins show
    /// the bare number and other counted kinds take an x.
    /// </summary>
    [Theory]
    [InlineData(PrizeID._30MinuteLive, 1, "30m")]
    [InlineData(PrizeID._30MinuteLive, 0, "30m")]
    [InlineData(PrizeID._30MinuteLive, 1800, "30m")]
    [InlineData(PrizeID._1HourRocket, 3600, "1h")]
    [InlineData(PrizeID._1HourRocket, 5400, "1.5h")]
    [InlineData(PrizeID._1HourRocket, 5000, "1.4h")]
    [InlineData(PrizeID._1HourRocket, 900, "15m")]
    [InlineData(PrizeID._1HourLive, 1, "1h")]
    [InlineData(PrizeID.Coin, 250, "250")]
    [InlineData(PrizeID.HammerBooster, 0, "x0")]
    [InlineData(PrizeID.GoldenChest, 1, "x1")]
    public void PrizeLabelsFollowTheKindsName(PrizeID kind, int number, string label) =>
        Assert.Equal(label, new PrizeData(kind, number).GetPrizeNumber());

    [Fact]
    public void KindRulesAndChestsReadTheName()
    {
        Assert.Equal(1, new PrizeData(PrizeID._1HourCoinDouble, 1).InfiniteNumber);
        Assert.True(new PrizeData(PrizeID._1HourCoinDouble, 1).ContainsX2Reward);
        Assert.True(PrizeIDType.IsChest(PrizeID.SeasonPassChest));
        // LegendChest has no chest type of its own and maps to None.
        Assert.Equal(ChestType.None, PrizeIDType.ToChestType(PrizeID.LegendChest));
        Assert.Equal(PrizeID.WoodenChest, PrizeData.GetChestType(0));
        Assert.Equal(PrizeID.SilverChest, PrizeData.GetChestType(3));
        Assert.Equal(PrizeID.GoldenChest, PrizeData.GetChestType(100));
        // Two coin entries give the first amount, 10, not the sum of 30.
        Assert.Equal(10, PrizeData.GetCoinReward([new(PrizeID.Coin, 10), new(PrizeID.Coin, 20)]));
    }

    /// <summary>
    /// Fractions of a second are cut off, so 125.9 reads as 2 minutes 5. The hour field appears at
    /// 3600, and from a day on minutes and seconds are dropped: 93784 is 1 day, 2 hours, 3 minutes
    /// and 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(125.9, "02:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(93784, "1d 2h")]
    public void CountdownLabels(double seconds, string label) => Assert.Equal(label, ClockUtil.SecondToString(seconds));

    /// <summary>
    /// Under a minute the label is empty. 9059 is still within minute 30 of the third hour and
    /// gives 2.5h; one second later the minute is 31 and the long form returns.
    /// </summary>
    [Theory]
    [InlineData(45, "")]
    [InlineData(1800, "30m")]
    [InlineData(3725, "1h2m")]
    [InlineData(9059, "2.5h")]
    [InlineData(9060, "2h31m")]
    public void CompactHourLabels(double seconds, string label) =>
        Assert.Equal(label, ClockUtil.SecondToHours(seconds));

    [Fact]
    public void EpochCountsAndDateCodes()
    {
        var time = new DateTime(2024, 3, 5, 14, 30, 45);
        // Counted from the start of 2023: 429 whole days are 617760 minutes, and 14:30 adds 870.
        Assert.Equal(618630, DateTimeUtils.GetElapsedTime(TimeType.Minute, time));
        Assert.Equal(429, DateTimeUtils.GetElapsedTime(TimeType.Day, time));
        // One minute before that start gives 0 rather than a negative count.
        Assert.Equal(0, DateTimeUtils.GetElapsedTime(TimeType.Minute, new DateTime(2022, 12, 31, 23, 59, 0)));
        // The way back loses the 45 seconds, since whole minutes were counted.
        Assert.Equal(new DateTime(2024, 3, 5, 14, 30, 0), DateTimeUtils.ParseElapsedTime(618630, TimeType.Minute));
        // Day, month and four-digit year are packed in that order, 5 03 2024, so the day loses its
        // leading zero.
        Assert.Equal(5032024, DateTimeUtils.ToInt(new DateTime(2024, 3, 5)));
        Assert.Equal("31/12/2025", DateTimeUtils.IntToString(31122025));
        // The short code keeps two year digits: 1 01 30.
        Assert.Equal(10130, DateTimeUtils.ToShortInt(new DateTime(2030, 1, 1)));
        // Minutes do not roll over into hours: 3725 is 62 minutes and 5 seconds.
        Assert.Equal("62 : 05", DateTimeUtils.NumberToTimeFormat(3725));
        Assert.Equal("09 : 59", DateTimeUtils.NumberToTimeFormat(599));
        Assert.Equal("1d ago", DateTimeUtils.FormatElapsedTime(new TimeSpan(1, 5, 0, 0)));
    }
}
