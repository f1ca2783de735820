/*
 * Pins down how the player's counters are numbered, stored, chosen between copies and cleared.
 * Most tests prepare a folder or a fresh PlayerFixture, then read PRManager.Instance, which loads
 * the record, and look at the counters, the array file or the error reports. Files must be written
 * before the fixture opens on their folder.
 */
using System.Text.Json;

namespace Tessaro.Game.Tests.Player;

public class BehaviourRecordTests
{
    /// <summary>
    /// The second counter is a hundredth of the first, 500 giving 5 and 900 giving 9, so a test can
    /// tell that the other counters came along with the engaged time.
    /// </summary>
    private static int[] Counters(int engagedSeconds)
    {
        var counters = new int[PRManager.ArrayLength];
        counters[(int)PRItemId.TotalEngageTimeSeconds] = engagedSeconds;
        counters[(int)PRItemId.GoldEarnAds] = engagedSeconds / 100;
        return counters;
    }

    /// <summary>
    /// The numbers are indexes into saved arrays, so renumbering a name would make stored records
    /// read the wrong counter. The array runs from 0 to 240, past the highest index checked here,
    /// 238.
    /// </summary>
    [Fact]
    public void TheCountersAreNumberedAsTheRecordStoresThem()
    {
        Assert.Equal(238, Enum.GetValues<PRItemId>().Length);
        Assert.Equal(241, PRManager.ArrayLength);
        Assert.Equal(
            [1, 89, 113, 143, 145, 202, 237, 238],
            new[]
            {
                PRItemId.GoldEarnWinLevel,
                PRItemId.TotalEngageTimeSeconds,
                PRItemId.TotalQuit,
                PRItemId.EngageClickTotal,
                PRItemId.TotalLostFocus,
                PRItemId.starter_bundle_1Success,
                PRItemId.ShopBuyOtherFail,
                PRItemId.EngageClickDailyReward,
            }.Select(id => (int)id)
        );
    }

    [Fact]
    public void TheFirstStartWritesTheFileWithZerosAndCountsOneSave()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        var file = JsonSerializer.Deserialize<int[]>(game.Folder.ReadText(PRManager.ArrayFileName)!)!;
        Assert.Equal(241, file.Length);
        Assert.All(file, n => Assert.Equal(0, n));
        // The file still holds zero for this counter while memory holds one, so the first save is
        // counted without showing in the file it wrote.
        Assert.Equal(1, record.PRModifyGet(PRItemId.TotalQuit));
        Assert.Equal(1, PRManagerStatus.Instance.bundleId);
    }

    /// <summary>
    /// The stored copy wins with 500 against 900 in the file, so the larger number does not decide;
    /// a stored time of zero is what lets the file in.
    /// </summary>
    [Theory]
    [InlineData(500, 900, 500)]
    [InlineData(0, 900, 900)]
    public void TheStoredCopyWinsWhenItHasEngagedTimeElseTheFileIsTaken(int stored, int inFile, int taken)
    {
        var folder = PlayerFixture.NewFolder();
        folder.WriteText(
            nameof(PRManagerStatus),
            JsonSerializer.Serialize(new { bundleId = 4, prArray = Counters(stored) })
        );
        folder.WriteText(PRManager.ArrayFileName, JsonSerializer.Serialize(Counters(inFile)));
        using var game = new PlayerFixture(folder);

        var record = PRManager.Instance;
        Assert.Equal(taken, record.totalEngagementTime);
        Assert.Equal(taken / 100, record.PRModifyGet(PRItemId.GoldEarnAds));
        var file = JsonSerializer.Deserialize<int[]>(folder.ReadText(PRManager.ArrayFileName)!)!;
        // Both rows expect 900 here: taking the stored copy leaves the file's engaged time as it
        // was.
        Assert.Equal(stored == 0 ? taken : inFile, file[(int)PRItemId.TotalEngageTimeSeconds]);
    }

    [Fact]
    public void ADamagedFileIsReportedAndRewritten()
    {
        var folder = PlayerFixture.NewFolder();
        folder.WriteText(PRManager.ArrayFileName, "[1,2,");
        using var game = new PlayerFixture(folder);
        var reports = new List<string>();
        ErrorReport.Reported += (tag, _) => reports.Add(tag);

        _ = PRManager.Instance;

        Assert.Contains("PRManager SafeLoadArrayJson", reports);
        Assert.Equal(241, JsonSerializer.Deserialize<int[]>(folder.ReadText(PRManager.ArrayFileName)!)!.Length);
    }

    [Fact]
    public void TheServerCopyIsTakenOnlyWithStrictlyMoreEngagedTimeAndBadTextIsReported()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        var reports = new List<string>();
        ErrorReport.Reported += (tag, _) => reports.Add(tag);

        // None of these three is taken: the first ties at zero, the second has an entry that is no
        // number, and the third stops at index 88, just before the engaged time at 89. They make
        // one report between them.
        record.PullArrayFromServer(string.Join(",", Counters(0)));
        record.PullArrayFromServer("1,2,x");
        record.PullArrayFromServer(string.Join(",", Counters(900)[..89]));
        Assert.Equal(0, record.GetTotalEngagementTime());
        Assert.Equal(["PRManager PullArrayFromServer"], reports);

        ServerDataSave.ServerData = new ServerData();
        record.PullArrayFromServer(string.Join(",", Counters(900)));
        Assert.Equal(900, record.GetTotalEngagementTime());
        Assert.Equal(9, record.PRModifyGet(PRItemId.GoldEarnAds));
        Assert.Equal(241, ServerDataSave.ServerData.prD.Split(',').Length);
    }

    [Fact]
    public void ClearingKeepsTheEngagedTimeAndTheSaveCount()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        record.PullArrayFromServer(string.Join(",", Counters(3600)));
        record.PRModifyAdd(PRItemId.GoldSpendBuyMove, 900);
        var saves = PRManagerStatus.Instance.bundleId;

        record.PRClearData();

        Assert.Equal(0, record.PRModifyGet(PRItemId.GoldSpendBuyMove));
        Assert.Equal(3600, record.PRModifyGet(PRItemId.TotalEngageTimeSeconds));
        // The save count is carried over the clear and goes up by one, as clearing saves the
        // record too.
        Assert.Equal(saves + 1, record.PRModifyGet(PRItemId.TotalQuit));
    }
}
