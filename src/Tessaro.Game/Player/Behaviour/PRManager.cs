using System.Globalization;
using Tessaro.Services.Analytics;

namespace Tessaro.Player;

/// <summary>
/// The player's behaviour record: a fixed array of lifetime counters, the engaged time and presses, kept in step with
/// three stored copies (the local document, a JSON file and the server save document). A copy is adopted only when it
/// shows more engaged time than the record in memory.
/// </summary>
public sealed partial class PRManager : InstantiateSingleton<PRManager>
{
    /// <summary>The largest counter value plus three.</summary>
    public const int ArrayLength = (int)PRItemId.EngageClickDailyReward + 3;

    /// <summary>A usable copy has at least the engaged-time counter.</summary>
    private const int MinimumCopyLength = (int)PRItemId.TotalEngageTimeSeconds + 1;

    public float sessionEngagementTime;
    public int totalEngagementTime;
    public int sessionEngageClick;
    public int totalEngageClick;
    public float sessionStartTime;
    public bool isEngaged;
    public int tempCarRace;
    public int tempSurvival;
    public float timeSinceLastClick;
    public int[] prArray = new int[ArrayLength];
    public bool isInit;
    public string basePath = "";

    public void PRModifyAdd(PRItemId itemID, int num) => prArray[(int)itemID] += num;

    public int PRModifyGet(PRItemId itemID) => prArray[(int)itemID];

    public void PRModifySet(PRItemId itemID, int num) => prArray[(int)itemID] = num;

    public static int GetElementOrDefault(int[] arr, int i) => i >= 0 && i < arr.Length ? arr[i] : 0;

    public int GetTotalEngagementTime() => totalEngagementTime + (int)sessionEngagementTime;

    public int GetTotalEngagementTimeSession() => (int)sessionEngagementTime;

    public int GetTotalEngageClick() => totalEngageClick + sessionEngageClick;

    public int GetTotalEngageClickSession() => sessionEngageClick;

    public bool IsUserActive() => isEngaged;

    /// <summary>Refreshes the engaged time and press totals and gives a read view of all counters.</summary>
    public IReadOnlyList<int> GetCurrentPrArray()
    {
        RefreshTotals();
        return prArray;
    }

    /// <summary>Writes the counters to the server document and the local copy, and raises the save count.</summary>
    public void SaveArrayByte()
    {
        RefreshTotals();
        var stored = PRManagerStatus.Instance;
        prArray[(int)PRItemId.TotalQuit] = stored.bundleId + 1;
        if (ServerDataSave.ServerData is { } document)
            document.prD = JoinedText();
        stored.PrArray = (int[])prArray.Clone();
        stored.BundleId++;
        // The save during the start-up load is not a pause of the player's.
        if (!Home.SceneLoader.firstLoad)
            QvAnalytic.i_useAppBehavior(QvAnalytic.AppBehavior.Pause);
    }

    /// <summary>Zeroes the counters and saves; the engaged time, presses and save count are written again.</summary>
    public void PRClearData()
    {
        prArray = new int[ArrayLength];
        SaveArrayByte();
    }

    /// <summary>Offers the server's copy; an unreadable one is reported, a short one ignored.</summary>
    public void PullArrayFromServer(string str)
    {
        int[] numbers;
        try
        {
            numbers = str.Split(',')
                .Select(p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture))
                .ToArray();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PRManager PullArrayFromServer", e);
            return;
        }
        if (numbers.Length < MinimumCopyLength)
            return;
        Adopt(numbers);
    }

    /// <summary>Takes a copy in place of the counters when it shows strictly more engaged time; true when it did.</summary>
    private bool Adopt(int[] copy)
    {
        var engaged = (int)PRItemId.TotalEngageTimeSeconds;
        if (GetElementOrDefault(copy, engaged) <= prArray[engaged])
            return false;
        Array.Copy(copy, prArray, Math.Min(copy.Length, ArrayLength));
        totalEngagementTime = prArray[engaged];
        totalEngageClick = prArray[(int)PRItemId.EngageClickTotal];
        SaveArrayByte();
        return true;
    }

    private void RefreshTotals()
    {
        prArray[(int)PRItemId.TotalEngageTimeSeconds] = (int)sessionEngagementTime + totalEngagementTime;
        prArray[(int)PRItemId.EngageClickTotal] = sessionEngageClick + totalEngageClick;
    }

    private string JoinedText() => string.Join(",", prArray.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
