using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Services.Audio;
using Tessaro.Services.Remote;

namespace Tessaro.Popups;

/// <summary>How a level leads out: the win popup, the out-of-moves offer, the retry popup, and the way home.</summary>
public static class LevelEndFlow
{
    /// <summary>How long an ended level stays on screen when no popup can show, in real seconds.</summary>
    public const float ReturnDelaySeconds = 2f;

    const string LoseSound = "LevelLose";

    /// <summary>The win popup books the result; without a popup layer the result is booked here and the game goes home.</summary>
    public static void ShowWin(Result result)
    {
        CloseQuitQuestion();
        if (Open<LevelCompletePopup>(PopupID.LevelCompletePopup) is { } popup)
        {
            popup.Show(result);
            return;
        }
        UserAssistant.OnWinLevel(result);
        PlayerStatus.Instance.EarnCoin(LevelCompletePopup.RewardSource, result.coinNumber);
        GameScene.Instance?.StartRoutine(ReturnHomeLater());
    }

    /// <summary>A lost level costs a life, then the retry popup opens.</summary>
    public static void ShowLose()
    {
        // A level lost while its offer was open never answered it.
        MusicBack();
        CloseQuitQuestion();
        PlayerStatus.Instance.Lives.Number -= 1;
        UserAssistant.OnLoseLevel();
        var data = StartLevelPopup.levelData ?? StartLevelData.ForPlayer();
        if (Open<StartLevelPopup>(PopupID.StartLevelPopup) is { } popup)
        {
            popup.ShowLosePopup(data);
            return;
        }
        GameScene.Instance?.StartRoutine(ReturnHomeLater());
    }

    /// <summary>
    /// The quit question asked while the last move still played out no longer applies once the level is decided: it
    /// closes as its close button would, so a won level is not left afterwards and a lost one costs a single life.
    /// </summary>
    static void CloseQuitQuestion()
    {
        if (QuitPopup.IsShowing() && QuitPopup.Instance is { isShowed: true } question)
            question.Hide();
    }

    /// <summary>
    /// Offers moves when the level is out of them: before the first purchase, or always above the limit level.
    /// True while the offer is open; the popups clear the rule's waiting flag when the player has decided.
    /// </summary>
    public static bool OfferMoves(LevelRule rule)
    {
        var level = SessionInfo.current?.level ?? 0;
        if (rule.buyMoveCount > 0 && level <= FirebaseRemote.GetBuyMoveLimitLevel())
            return false;
        var data = StartLevelPopup.levelData ?? StartLevelData.ForPlayer();
        if (Open<ContinuePopup>(PopupID.ContinuePopup) is not { } popup)
            return false;
        // The music rests while the player decides; whatever the answer, it comes back (see MusicBack).
        if (AudioAssistant.Current is { } audio)
            audio.MusicOn = false;
        AudioAssistant.PlaySound(LoseSound);
        // A second offer in the level comes without its advertisement.
        Services.Ads.AdsDataManager.Instance.Item(Services.Ads.AdLocation.AddMove).overrideState =
            rule.buyMoveCount > 0 ? Services.Ads.AdsState.Disable : Services.Ads.AdsState.None;
        GameScene.Instance?.StartRoutine(OfferAfterNotice(popup, data));
        return true;
    }

    /// <summary>The offer of moves has been answered, bought or declined: the music plays again.</summary>
    public static void MusicBack()
    {
        if (AudioAssistant.Current is { } audio)
            audio.MusicOn = true;
    }

    /// <summary>The out-of-moves notice comes and goes, then the continue offer opens.</summary>
    static IEnumerator<object?> OfferAfterNotice(ContinuePopup offer, StartLevelData data)
    {
        if (IsRegistered(PopupID.OutOfMovePopup))
        {
            var notice = PopupManager.CreateNewInstance<OutOfMovePopup>(PopupID.OutOfMovePopup, dim: false);
            notice?.Show();
            while (notice.IsAlive() && !notice!.DoneHidden)
                yield return null;
        }
        offer.Show(data);
    }

    /// <summary>
    /// The popup of the identifier; none, quietly, where the scene has no popup layer (a bare board) or the popup is
    /// not built yet (the shop and the purchase popups come with their own screens).
    /// </summary>
    public static T? Open<T>(PopupID id)
        where T : InstantiateSingletonPopup<T> => IsRegistered(id) ? InstantiateSingletonPopup<T>.Instance : null;

    /// <summary>A popup known only by its identifier, when it is built.</summary>
    public static BasePopup? Open(PopupID id) =>
        IsRegistered(id) ? PopupManager.CreateNewInstance<BasePopup>(id) : null;

    /// <summary>The shop, over the popup that lacks the coins.</summary>
    public static void OpenShop()
    {
        if (IsRegistered(PopupID.ShopPopup))
            ShopPopup.Instance?.ShowPopup();
    }

    static bool IsRegistered(PopupID id) =>
        PopupManager.Instance is { } manager && manager.templateRefs.Exists(entry => entry.id == id);

    /// <summary>True when the level just won is one after which the game goes straight home.</summary>
    public static bool CheckEndLevels(int playerLevel, string listed)
    {
        foreach (var entry in listed.Split(','))
        {
            _ = int.TryParse(entry.Trim(), System.Globalization.CultureInfo.InvariantCulture, out var won);
            if (playerLevel == won + 1)
                return true;
        }
        return false;
    }

    public static bool CheckEndLevels() =>
        CheckEndLevels(PlayerStatus.Instance.Level, FirebaseRemote.GetWinEndLevels());

    /// <summary>Home: the menu scene through the scene loader, or the title where no loader runs.</summary>
    public static void GoHome() => SceneLoader.LoadTitle();

    public static IEnumerator<object?> ReturnHomeLater()
    {
        yield return Wait.ForRealSeconds(ReturnDelaySeconds);
        GoHome();
    }
}
