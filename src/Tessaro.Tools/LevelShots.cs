using Tessaro.Engine;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// The level screen and its popups for the pictures: "level-12" opens that level; a level popup's name opens level 3
/// and shows the popup over it with the data it would have there.
/// </summary>
public static class LevelShots
{
    public const string LevelPrefix = "level-";
    const int PopupLevel = 3;
    const int UnlockedLevel = 40;
    const string BoostersShot = "level-3-boosters";
    const string AimShot = "level-3-aim";
    const int AimFrames = 30;
    const string BoxShot = "level-4-powerup-box";

    // The game scene on its own has no level to show: its picture is a level of blockers as a player past the
    // booster unlocks meets it, rather than an empty board.
    public const string SceneShot = "GameScene";
    const int SceneLevel = 31;

    // A level won with moves left, so many frames after its goals were met: the logo, the bombs in flight, going off.
    static readonly Dictionary<string, int> bonusShots = new()
    {
        ["level-3-bonus-logo"] = 45,
        ["level-3-bonus-bombs"] = 118,
        ["level-3-bonus-blast"] = 150,
        ["level-3-bonus-coins"] = 200,
        ["level-3-bonus-counted"] = 250,
    };
    const int BonusMoves = 8;

    // The start popup of a player past the booster and box unlocks, with a picked booster and two box steps.
    const string StartUnlockedShot = "StartLevelPopup-unlocked";

    // A win with no event to fill and the box not yet open: the panel holds only the star and the coins.
    const string PlainWinShot = "LevelCompletePopup-plain";

    // The same win with its coins doubled: by a running coin double, and by the video button's multiplier.
    const string DoubledWinShot = "LevelCompletePopup-doubled";
    const string AdsWinShot = "LevelCompletePopup-ads";

    // About two seconds into the show: the box is open and its boosters are in the air.
    const int BoxShowFrames = 110;

    /// <summary>How long each kind of shot needs to come to rest, in frames.</summary>
    public const int LevelFrames = 240;

    /// <summary>The quit popup's page of the event progress that leaving costs.</summary>
    const string QuitEventsShot = "QuitPopup-events";
    public const int PopupFrames = 90;

    public static readonly IReadOnlyList<string> Names =
    [
        "level-3",
        nameof(StartLevelPopup),
        "StartLevelPopupLose",
        nameof(LevelCompletePopup),
        PlainWinShot,
        DoubledWinShot,
        AdsWinShot,
        nameof(OutOfMovePopup),
        nameof(ContinuePopup),
        nameof(WarningPopup),
        nameof(QuitPopup),
        QuitEventsShot,
        nameof(BoosterBuyPopup),
        nameof(MoreLivePopup),
        nameof(FreeLifePopup),
        nameof(PowerUpPopup),
        nameof(BoosterUnlockPopup),
        nameof(NoInternetPopup),
        nameof(NotEnoughStarPopup),
        StartUnlockedShot,
        "level-3-boosters",
        AimShot,
        BoxShot,
        .. bonusShots.Keys,
    ];

    /// <summary>Starts the shot of the name; false when it is not a level shot.</summary>
    public static bool TryOpen(ToolWorld tool, string name)
    {
        var world = tool.Host.World;
        using (world.Enter())
            ShotVideos.Release();
        if (name == BoxShot)
        {
            OpenLevel(tool, 4, 4, Lesson.Done);
            using (world.Enter())
                Rules.BoosterAssistant.Instance?.RunStartBooster(
                    [],
                    [Board.ItemID.CrossGrayBomb, Board.ItemID.Flyer, Board.ItemID.GrayBomb, Board.ItemID.DiscoBall],
                    3
                );
            tool.Host.Step(BoxShowFrames);
            return true;
        }
        if (bonusShots.TryGetValue(name, out var bonusFrames))
        {
            OpenLevel(tool, PopupLevel, PopupLevel, Lesson.Done);
            using (world.Enter())
                MeetTheGoals();
            tool.Host.Step(bonusFrames);
            return true;
        }
        if (name == AimShot)
        {
            // The hammer chosen on the bar: the garage behind the board darkens while it is aimed.
            OpenLevel(tool, PopupLevel, UnlockedLevel, Lesson.Done);
            using (world.Enter())
                Rules.BoosterPanel.Instance?.boosterButtons.FirstOrDefault()?.OnClick();
            tool.Host.Step(AimFrames);
            return true;
        }
        if (name == SceneShot)
        {
            OpenLevel(tool, SceneLevel, UnlockedLevel, Lesson.Done);
            return true;
        }
        if (name == BoostersShot)
        {
            // A player far enough on has every booster of the bar.
            OpenLevel(tool, PopupLevel, UnlockedLevel, Lesson.Done);
            return true;
        }
        if (
            name.StartsWith(LevelPrefix, StringComparison.Ordinal)
            && int.TryParse(name[LevelPrefix.Length..], out var n)
        )
        {
            OpenLevel(tool, n);
            return true;
        }
        if (!Names.Contains(name))
            return false;
        OpenLevel(tool, PopupLevel, PopupLevel, Lesson.Done);
        using (world.Enter())
        {
            // The popup layer outlives the level scene, so the shot before may have left a popup open.
            Ui.PopupManager.Instance?.CloseAllPopup(false);
            ShotVideos.Ready();
            ShowPopup(name);
            // The booster popup sets its own placement as it opens; the video stays ready over it.
            ShotVideos.Ready();
        }
        tool.Host.Step(PopupFrames);
        // The popup keeps the doubled look it took; the shots after it play without the coin double.
        using (world.Enter())
            BoosterStatus.Instance.X2Reward.ClearInfiniteTime();
        return true;
    }

    // The goals count as met at the rule's next look, with moves still to turn into bombs.
    static void MeetTheGoals()
    {
        if (SessionInfo.current is not { rule: { } rule } session)
            return;
        session.design.movesCount = BonusMoves;
        Project.OnMoveCountChanged.Invoke(BonusMoves);
        session._isCompleteTarget = true;
        rule.SetMode(PlayingMode.TargetChecking);
    }

    // A level on its own shows as a new player meets it, with its lesson; the popups, boosters and bonus over it show
    // the board as it plays once the lesson is behind the player, without the lesson's dim and speech box.
    enum Lesson
    {
        Shown,
        Done,
    }

    internal static void OpenLevel(ToolWorld tool, int level) => OpenLevel(tool, level, level, Lesson.Shown);

    /// <summary>A level as it plays once its lesson is behind the player: every swap is free.</summary>
    internal static void OpenPlayedLevel(ToolWorld tool, int level) => OpenLevel(tool, level, level, Lesson.Done);

    static void OpenLevel(ToolWorld tool, int level, int playerLevel, Lesson lesson)
    {
        using (tool.Host.World.Enter())
        {
            // A level shot taken alone comes without the start-up scene: the effects, flights and toasts that scene
            // would have made come first, so the popups look as they do in play.
            Content.Ui.Layers.InterfaceLayers.Create();
            Ui.PopupManager.Instance?.CloseAllPopup(false);
            Foundation.GamePrefs.Store.SetInt(Tutorials.Dialogue.LevelKey(level), lesson == Lesson.Done ? 1 : 0);
            PlayerStatus.Instance.SetLevel(playerLevel);
            SceneLoader.LoadLevel(level);
        }
        tool.Host.Step(LevelFrames);
    }

    const int DoubleSeconds = 600;

    /// <summary>The quit popup turned to the page of four events' progress, named in the order the player loses them.</summary>
    static void ShowQuitEvents()
    {
        if (QuitPopup.Instance is not { } popup)
            return;
        popup.Show();
        popup.objStateLife.SetActive(false);
        popup.loseItemHandler.Owner.SetActive(true);
        popup.loseItemHandler.ShowLoseItems([
            new LoseItem(LoseItemId.Battery, 1, 3),
            new LoseItem(LoseItemId.Drone, 1, 1),
            new LoseItem(LoseItemId.Cup, 1, 1),
            new LoseItem(LoseItemId.Wheel, 1, 1),
        ]);
    }

    static void ShowPlainWin()
    {
        HomeScreen.EventIcons.Clear();
        UserAssistant.GetEventStatusList();
        PowerUpStatus.Instance.powerBox.UnlockShowed = false;
        LevelCompletePopup.Instance?.Show(
            new Result
            {
                level = PopupLevel,
                coinNumber = 72,
                starCollected = 1,
            }
        );
    }

    static void Teammates() =>
        PlayerStatus.Instance.Lives.UpdateLifeList([
            new()
            {
                id = "t1",
                name = "Marta",
                avatarId = 3,
            },
            new()
            {
                id = "t2",
                name = "Jonas",
                avatarId = 7,
            },
        ]);

    static void ShowPopup(string name)
    {
        if (name == StartUnlockedShot)
        {
            PlayerStatus.Instance.SetLevel(UnlockedLevel);
            PowerUpStatus.Instance.powerBox.UnlockShowed = true;
            PowerUpStatus.Instance.PowerBoxProgress = 2;
            BoosterStatus.Instance.UnlockShowed = true;
        }
        var data = StartLevelData.ForPlayer();
        switch (name)
        {
            case StartUnlockedShot:
                StartLevelPopup.Instance?.Show(data);
                StartLevelPopup.Instance?.OnClickSlot(1);
                break;
            case nameof(PowerUpPopup):
                PowerUpPopup.Instance?.Show(2);
                break;
            case nameof(BoosterUnlockPopup):
                BoosterUnlockPopup.Instance?.ShowPopup(PowerUpItem.Drill, null);
                break;
            case nameof(NotEnoughStarPopup):
                NotEnoughStarPopup.Instance?.Show();
                break;
            case nameof(NoInternetPopup):
                NoInternetPopup.Instance?.Show(false);
                break;
            case nameof(StartLevelPopup):
                StartLevelPopup.Instance?.Show(data);
                break;
            case "StartLevelPopupLose":
                StartLevelPopup.Instance?.ShowLosePopup(data);
                break;
            case PlainWinShot:
                ShowPlainWin();
                break;
            case DoubledWinShot:
                BoosterStatus.Instance.X2Reward.AddInfiniteTime(DoubleSeconds);
                ShowPlainWin();
                break;
            case AdsWinShot:
                ShowPlainWin();
                LevelCompletePopup.Instance?.OnRewardAdsSuccess(Services.Ads.AdLocation.X2GoldWin);
                break;
            case nameof(LevelCompletePopup):
                // A player in the season pass and the war, whose box moved on a step with this win.
                foreach (
                    LiveOps.EventStatus joined in (LiveOps.EventStatus[])
                        [Events.SeasonPassStatus.Instance, Events.EnergyWarStatus.Instance]
                )
                {
                    joined.UnlockShowed = true;
                    joined.StartEvent(joined.originalID, Foundation.AsynDateTime.GoogleNow.AddDays(2));
                    joined.state = LiveOps.EventStatus.EventState.Joined;
                }
                // The row lists the home's events, as a player coming from the home has them.
                HomeScreen.EventIcons.Clear();
                HomeScreen.EventIcons.AddRange([LiveEvent.SeasonPass, LiveEvent.EnergyWar]);
                UserAssistant.GetEventStatusList();
                PowerUpStatus.Instance.powerBox.UnlockShowed = true;
                PowerUpStatus.Instance.PowerBoxProgress = 2;
                data.powerUpBoxProgress = StartLevelProgressState.State_1;
                StartLevelPopup.levelData = data;
                LevelCompletePopup.Instance?.Show(
                    new Result
                    {
                        level = PopupLevel,
                        coinNumber = 40,
                        starCollected = 1,
                        keyCollected = 3,
                        energyCollected = 2,
                    }
                );
                break;
            case nameof(OutOfMovePopup):
                // Held in view: in play the notice leaves as soon as it has come in.
                OutOfMovePopup.Instance?.ShowKeepAnimator(null);
                break;
            case nameof(ContinuePopup):
                ContinuePopup.Instance?.Show(data);
                break;
            case nameof(WarningPopup):
                WarningPopup.Instance?.Show([
                    new LoseItem(LoseItemId.PowerupBox, 0, 0),
                    new LoseItem(LoseItemId.Battery, 0, 3),
                ]);
                break;
            case nameof(QuitPopup):
                QuitPopup.Instance?.Show();
                break;
            case QuitEventsShot:
                ShowQuitEvents();
                break;
            case nameof(BoosterBuyPopup):
                BoosterBuyPopup.Instance?.ShowPopup(BoosterSlotID.Hammer, true, null);
                break;
            case nameof(MoreLivePopup):
                // One life lost a few minutes ago, with two sent by teammates waiting.
                PlayerStatus.Instance.Lives.ClearInfiniteTime();
                PlayerStatus.Instance.Lives.Number = PlayerStatus.Instance.Lives.maxLife - 1;
                PlayerStatus.Instance.Lives.RestoreEndTime = Foundation.AsynDateTime.GoogleNow.AddMinutes(17);
                Teammates();
                MoreLivePopup.Instance?.Show(PlayerStatus.Instance.Lives, false);
                break;
            case nameof(FreeLifePopup):
                Teammates();
                FreeLifePopup.Instance?.ShowPopup(PlayerStatus.Instance.Lives);
                break;
        }
    }
}
