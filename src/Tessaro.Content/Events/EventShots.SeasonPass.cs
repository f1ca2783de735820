using Tessaro.Engine.Tweens;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The season pass in its states, and the retry popup with the offers of the pass and the piggy bank.</summary>
public static partial class EventShots
{
    /// <summary>The season pass after <paramref name="keys"/> keys, the first seasons' free prizes already taken.</summary>
    static void ShowSeasonPass(int keys, bool golden, int claimedFree = 1)
    {
        SeasonNumProgessCtrl.progressData = null;
        var pass = StartSeasonPass();
        pass.AccquiredKey = keys;
        if (golden)
            pass.GoldenPassActivated = true;
        else
            pass.goldenPassActivated = false;
        for (var season = 0; season < claimedFree; season++)
            pass.ClaimTrackPrize(season, false, "Shots");
        if (pass.FullCoinBank)
            for (var season = 0; season < pass.freeStatus.Length; season++)
            {
                pass.ClaimTrackPrize(season, false, "Shots");
                pass.ClaimTrackPrize(season, true, "Shots");
            }
        if (SeasonPassPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(pass);
        // The list's scroll to the first waiting prize takes two seconds; the picture shows where it ends.
        if (popup.itemManager is { content: { } content } list)
        {
            Tween.KillOwner(content.Owner);
            list.ScrollToFirstUnclaim(false);
        }
    }

    /// <summary>The track's first chest tapped: the bubble lists what the chest holds.</summary>
    static void ShowSeasonPassChest()
    {
        // The first chest waits on the golden track of the fifth season; the list opens at the first free prize left.
        ShowSeasonPass(14, false, claimedFree: 4);
        if (SeasonPassPopup.Instance is not { itemManager: { } list } popup)
            return;
        var chest = popup
            .Owner.GetComponentsInChildren<PrizeItem>()
            .FirstOrDefault(static cell =>
                cell.prizeData is { IsChest: true } && cell.chestButton is { Enabled: true }
            );
        if (chest is null)
            return;
        list.ScrollTo(chest.Owner.Parent, false, true, null);
        // The popup takes no taps while it opens, so the picture calls the chest's listener itself.
        chest.OnChestClick();
    }

    /// <summary>The popup reopened after two seasons were passed: the bar runs on and the separator moves.</summary>
    static void ShowSeasonsOpening()
    {
        ShowSeasonPass(8, false);
        SeasonPassPopup.Instance?.Hide();
        SeasonPassStatus.Instance.AccquiredKey += 12;
        SeasonPassPopup.Instance?.ShowPopup(SeasonPassStatus.Instance);
    }

    // A new profile's cap on lives, before any pass raised it.
    const int StartingMaxLives = 5;

    /// <summary>
    /// The offer as a player without the pass meets it: the passes drawn before it in a run raised the cap on lives,
    /// and the offer would read "8 lives instead of 8".
    /// </summary>
    static void ShowGoldenPass()
    {
        StartSeasonPass().goldenPassActivated = false;
        Tessaro.Player.PlayerStatus.Instance.Lives.MaxLife = StartingMaxLives;
        UnlockSeasonPassPopup.Instance?.Show(null);
    }

    static SeasonPassStatus StartSeasonPass()
    {
        var pass = SeasonPassStatus.Instance;
        pass.StartEvent(LiveOpsID.Season_Pass, RunEnd);
        return pass;
    }

    /// <summary>The retry popup of a lost level with the three offers beside it.</summary>
    static void ShowStartLevelOffers()
    {
        var pass = StartSeasonPass();
        pass.goldenPassActivated = false;
        pass.UnlockShowed = true;
        var bank = PiggyBankStatus.Instance;
        bank.StartEvent(LiveOpsID.Piggy_Bank, RunEnd);
        bank.UnlockShowed = true;
        bank.CoinNum = 3400;
        var popup = PopupManager.CreateNewInstance<Tessaro.Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        popup?.ShowLosePopup(Tessaro.Popups.StartLevelData.ForPlayer());
    }
}
