using Tessaro.Events;
using Tessaro.Home;

namespace Tessaro.Tools;

/// <summary>
/// The daily reward's chest where a player meets it: the day's reward opens over the home, its Claim is tapped, and
/// the chest it brings up is tapped open over the dimmed home, its prizes out.
/// </summary>
public static class DailyChestShot
{
    public const string Name = "popup-daily-login-chest";

    // The fifth day (an index) holds a chest; the four before it are taken.
    private const int ChestDay = 4;

    // The popup scales in before its Claim is tapped.
    private const int PopInFrames = 30;

    // The chest rises for about a second, and its prizes settle in their row a little over two after the tap.
    private const int ChestRiseFrames = 60;
    private const int PrizesOutFrames = 150;

    public static readonly string[] Names = [Name];

    public static bool Handles(string name) => name == Name;

    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        return HomeShots.OpenHome(tool, tutorialDone: true)
            && HomeShots.ClearHomeSteps(tool)
            && OpenTheDay(tool)
            && ClaimTheChest(tool)
            && HomeShots.Hold(tool, PrizesOutFrames);
    }

    /// <summary>The day's reward waiting, opened as the home's start steps open it.</summary>
    private static bool OpenTheDay(ToolWorld tool)
    {
        var login = DailyLoginStatus.Instance;
        login.unlockShowed = true;
        login.streakDayNum = ChestDay;
        login.streakDayClaimed = ChestDay - 1;
        login.Save();
        if (DailyLoginPopup.Instance is not { } popup)
            return false;
        HomeManager.Instance?.PlayHomeOutAnimation();
        popup.ShowPopup();
        return HomeShots.Hold(tool, PopInFrames);
    }

    /// <summary>Claim tapped; once the chest has risen, the tap that opens it.</summary>
    private static bool ClaimTheChest(ToolWorld tool)
    {
        if (DailyLoginPopup.Instance?.btnClaim is not { } claim)
            return false;
        claim.Click();
        PrizeSpawner? chest = null;
        if (!HomeShots.Settle(tool, () => (chest = RisingChest()) is not null))
            return false;
        tool.Host.Step(ChestRiseFrames);
        chest!.OnContinueClick();
        return chest.chestState == ChestState.Opened;
    }

    private static PrizeSpawner? RisingChest() =>
        SpawnerManager
            .Instance?.Owner.GetComponentsInChildren<PrizeSpawner>()
            .FirstOrDefault(static shown => shown.Owner.ActiveInHierarchy && shown.chestState == ChestState.Spawned);
}
