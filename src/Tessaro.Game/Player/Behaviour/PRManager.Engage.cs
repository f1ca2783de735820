/*
 * Counts popups and tabs by scene and tag. The repair scene books one counter whatever the tag,
 * while the menu and the level scene each try their own exact table and then the shared prefix
 * list. The level scene also holds race and survival screens back in tempCarRace and tempSurvival
 * until StartLevelPopup comes up there. An unknown scene or tag books nothing.
 */
namespace Tessaro.Player;

public sealed partial class PRManager
{
    /// <summary>
    /// These tags match whole, so a longer tag that begins with TeamArena misses Team here and goes
    /// on to its own prefix.
    /// </summary>
    private static readonly Dictionary<string, PRItemId> menuTags = new(StringComparer.Ordinal)
    {
        ["PlayerInfoPopup"] = PRItemId.EngageClickFriendProfile,
        ["EditProfilePopup"] = PRItemId.EngageClickEditProfile,
        ["Shop"] = PRItemId.EngageClickMyShop,
        ["MoreLivePopup"] = PRItemId.EngageClickMyLives,
        ["FreeLifePopup"] = PRItemId.EngageClickMyLives,
        ["SettingPopup"] = PRItemId.EngageClickSettings,
        ["ViewCar"] = PRItemId.EngageClickViewCar,
        ["Leaderboard"] = PRItemId.EngageClickLeaderBoard,
        ["Team"] = PRItemId.EngageClickMyTeam,
        ["DecorationPopup"] = PRItemId.EngageClickActionDecor,
        ["CarRepairPopup"] = PRItemId.EngageClickActionDecor,
        ["DesignTaskPopup"] = PRItemId.EngageClickActionDecor,
        ["TravelDealPopup"] = PRItemId.EngageClickTravelDeal,
        ["EndlessTreasurePopup"] = PRItemId.EngageClickEndlessTreasure,
        ["StarterBundlePopup"] = PRItemId.EngageClickStarterPack,
        ["StartLevelPopup"] = PRItemId.EngageClickStartLevelPopup,
        ["DailyLoginPopup"] = PRItemId.EngageClickDailyReward,
    };

    /// <summary>
    /// StartLevelPopup has to stay out of this table: a match here returns before the held race and
    /// survival counts are booked.
    /// </summary>
    private static readonly Dictionary<string, PRItemId> gameTags = new(StringComparer.Ordinal)
    {
        ["PlayerInfoPopup"] = PRItemId.EngageClickFriendProfile,
        ["ShopPopup"] = PRItemId.EngageClickMyShop,
        ["TravelDealPopup"] = PRItemId.EngageClickTravelDeal,
        ["EndlessTreasurePopup"] = PRItemId.EngageClickEndlessTreasure,
        ["StarterBundlePopup"] = PRItemId.EngageClickStarterPack,
        ["QuitPopup"] = PRItemId.EngageClickQuitGame,
    };

    /// <summary>
    /// One row covers every tag that begins with its text, and the first match wins. No prefix here
    /// begins another, so the order is free for now; a shorter one such as Team would have to stand
    /// below TeamArena and TeamQuest.
    /// </summary>
    private static readonly (string prefix, PRItemId counter)[] prefixes =
    [
        ("SeasonPass", PRItemId.EngageClickSeasonPass),
        ("TeamArena", PRItemId.EngageClickTeamArena),
        ("BoatRace", PRItemId.EngageClickCarRace),
        ("ArchitectureCup", PRItemId.EngageClickMechanicCup),
        ("EnergyWar", PRItemId.EngageClickEnergyWar),
        ("BookHunt", PRItemId.EngageClickBookHunt),
        ("FlyerHunter", PRItemId.EngageClickFlyerHunter),
        ("DroneRise", PRItemId.EngageClickDroneRise),
        ("SurvivalBattle", PRItemId.EngageClickSurvivalBattle),
        ("PiggyBank", PRItemId.EngageClickPiggy),
        ("TopLeague", PRItemId.EngageClickTopLeague),
        ("TeamQuest", PRItemId.EngageClickTeamQuest),
        ("LuckySpin", PRItemId.EngageClickLuckySpin),
        ("FortuneEvent", PRItemId.EngageClickFortuneEvent),
        ("ElixirEvent", PRItemId.EngageClickMagicCaudron),
    ];

    /// <summary>Books a popup shown or a tab pressed, by scene and tag.</summary>
    public void PRModifyEngageClick(string sceneName, string tagName)
    {
        switch (sceneName)
        {
            case "CarRepairScene":
                PRModifyAdd(PRItemId.EngageClickActionDecor, 1);
                break;
            case "MenuScene":
                BookMenuClick(tagName);
                break;
            case "GameScene":
                BookGameClick(tagName);
                break;
        }
    }

    private void BookMenuClick(string tagName)
    {
        // The prefixes are tried only when the exact lookup fails, and counter holds the result of
        // whichever call succeeded.
        if (menuTags.TryGetValue(tagName, out var counter) || TryPrefix(tagName, inGame: false, out counter))
            PRModifyAdd(counter, 1);
    }

    /// <summary>In a level, race and survival screens are only noted; the next level start books all but one of each.</summary>
    private void BookGameClick(string tagName)
    {
        if (gameTags.TryGetValue(tagName, out var counter))
        {
            PRModifyAdd(counter, 1);
            return;
        }
        // This check and the next must come before TryPrefix, whose list also holds both names and
        // would book the screen at once.
        if (tagName.StartsWith("BoatRace", StringComparison.Ordinal))
        {
            tempCarRace++;
            return;
        }
        if (tagName.StartsWith("SurvivalBattle", StringComparison.Ordinal))
        {
            tempSurvival++;
            return;
        }
        if (TryPrefix(tagName, inGame: true, out counter))
        {
            PRModifyAdd(counter, 1);
            return;
        }
        if (tagName != "StartLevelPopup")
            return;
        // Three race screens noted book 2; one or none books 0, as Math.Max keeps the amount from
        // going below zero.
        PRModifyAdd(PRItemId.EngageClickCarRace, Math.Max(0, tempCarRace - 1));
        PRModifyAdd(PRItemId.EngageClickSurvivalBattle, Math.Max(0, tempSurvival - 1));
        // Cleared only after booking, so the next StartLevelPopup counts just the screens noted
        // since this one.
        tempCarRace = 0;
        tempSurvival = 0;
    }

    private static bool TryPrefix(string tagName, bool inGame, out PRItemId counter)
    {
        foreach (var (prefix, mapped) in prefixes)
        {
            // The pattern's "or" joins the two names only, so inGame applies to both: in a level
            // such tags find no counter and are not booked, while the menu still books them.
            if (inGame && prefix is "BookHunt" or "FlyerHunter")
                continue;
            if (!tagName.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            counter = mapped;
            return true;
        }
        // The out parameter needs a value even on failure; callers must go by the returned bool,
        // not by this counter.
        counter = default;
        return false;
    }
}
