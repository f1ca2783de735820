/*
 * Takes a level to its end in a seeded world and checks what the popups after it show, pay and
 * lead to. The constructor registers the game scene and an empty title scene, so that reaching
 * home can be read from the scene list. A typical test opens a level with OpenLevel, calls
 * LevelEndFlow or a popup's handler, and lets StepUntil run frames until the next popup or screen
 * is ready. Coins, lives and bought moves live in singletons and in static flags of LevelRule, so
 * a test sets the ones it depends on before it acts.
 */
using Tessaro.Content.Scenes;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Playable;

/// <summary>How a level leads out through its popups: the win, the out-of-moves offer, the quit and the retry.</summary>
[Collection(LevelSessions.Other)]
public sealed class LevelEndTests : IDisposable
{
    private const int FrameLimit = 900;

    /// <summary>
    /// A fixed seed and a clock that the test drives keep the boards and the times the same from
    /// run to run.
    /// </summary>
    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 7,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );

    /// <summary>
    /// Input and scenes must be registered before a level is loaded. The stored lesson flag is
    /// written inside world.Enter(), which makes this world the current one.
    /// </summary>
    public LevelEndTests()
    {
        world.AddSystem(new InputState());
        GameSceneContent.Register(world);
        world.Scenes.Register(SceneLoader.TitleSceneName, _ => new SceneObject("TitleStandIn"));
        LevelFileManager.Instance = LevelFileManager.Shipped();
        // The board is played as by a player past level 3's lesson, which would otherwise hold the bar.
        using (world.Enter())
            GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(3), 1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Sets the player's level as well as loading the board, so a test that wants a player further
    /// on must change Level afterwards.
    /// </summary>
    private MatchThreeSwapRule OpenLevel(int level)
    {
        PlayerStatus.Instance.Level = level;
        SceneLoader.LoadLevel(level);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });
        return (MatchThreeSwapRule)SessionInfo.current!.rule!;
    }

    /// <summary>
    /// The advertisement triples the pending 40 coins to 120, and nothing reaches the wallet until
    /// the tap. Both handlers are called twice to show that a second call neither triples nor pays
    /// again.
    /// </summary>
    [Fact]
    public void AWinPaysThePendingCoinsAndTheAdvertisementTripleOnTheTap()
    {
        using var scope = world.Enter();
        OpenLevel(1);
        VideoReady();
        var coins = PlayerStatus.Instance.Coin;

        LevelEndFlow.ShowWin(
            new Result
            {
                level = 1,
                coinNumber = 40,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        // Taps count once the event row has come in.
        StepUntil(() => popup.DoneShow && !popup.preventClick);
        Assert.Equal("x3 Gold", popup.txtBtnAds.Text);
        Assert.Equal(coins, PlayerStatus.Instance.Coin);

        popup.OnX2GoldWatched();
        popup.OnX2GoldWatched();
        popup.OnTapScreen();
        popup.OnTapScreen();
        StepUntil(() => world.Scenes.Get(SceneLoader.TitleSceneName) is not null);

        Assert.Equal(coins + 120, PlayerStatus.Instance.Coin);
        Assert.Equal(2, PlayerStatus.Instance.Level);
    }

    /// <summary>
    /// The running double changes the stored result to 80 at once, while the text still reads 40.
    /// The text follows during the animation, and the x2 object is switched off by the time it
    /// reads 80.
    /// </summary>
    [Fact]
    public void WithACoinDoubleTheCoinsReadHalfThenTheDoubledAmount()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        var effects = EffectLayer.Create();
        BoosterStatus.Instance.X2Reward.AddInfiniteTime(600);

        LevelEndFlow.ShowWin(
            new Result
            {
                level = 3,
                coinNumber = 40,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        Assert.Equal((80, "40"), (popup.result!.coinNumber, popup.coinEarnTxt.Text));
        Assert.True(popup.x2Animator!.Owner.ActiveSelf);
        StepUntil(() => popup.coinEarnTxt.Text == "80");
        Assert.False(popup.x2Animator.Owner.ActiveSelf);
        Assert.Equal(DoubledLook(effects), LookOf(popup.coinEarnTxt));
    }

    [Fact]
    public void TheAdvertisementsCoinsTakeTheDoubledLookWhichTheNextWinDoesNotKeep()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        var effects = EffectLayer.Create();
        var popup = LevelCompletePopup.Instance!;
        // The plain look must be read before the next call changes the label, as it is what the
        // new win is compared with.
        var plain = LookOf(popup.coinEarnTxt);
        // The look an earlier doubled win left on the reused popup.
        effects.ChangeX2Text(popup.coinEarnTxt);
        VideoReady();

        LevelEndFlow.ShowWin(
            new Result
            {
                level = 3,
                coinNumber = 40,
                starCollected = 1,
            }
        );
        Assert.Equal(plain, LookOf(popup.coinEarnTxt));
        StepUntil(() => popup.DoneShow && !popup.preventClick);
        popup.OnX2GoldWatched();

        Assert.Equal("120", popup.coinEarnTxt.Text);
        Assert.Equal(DoubledLook(effects), LookOf(popup.coinEarnTxt));
    }

    // The coin video opens at level 5: these early levels have it ready as a later one would.
    private static void VideoReady() =>
        AdsDataManager.Instance.Item(AdLocation.X2GoldWin).overrideState = AdsState.CanWatch;

    private static (Color face, Color outline) LookOf(Label text) => (text.Color, text.OutlineColor);

    /// <summary>
    /// The doubled look takes its face from the effect manager's preset but its outline from the
    /// GreenSoft font material, so both are needed to recognise it.
    /// </summary>
    private static (Color face, Color outline) DoubledLook(EffectManager effects) =>
        (effects.x2GradiantPreset, FontManager.Instance.GetMaterial(FontID.GreenSoft)!.Outline);

    /// <summary>
    /// Inside a joined league round the win shows the second icon and leaves the star count alone;
    /// otherwise the star icon shows, its effect runs until the tap and the count rises by one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJoinedLeagueRoundShowsTheCrownAndFliesNoStar(bool league)
    {
        using var scope = world.Enter();
        OpenLevel(3);
        if (league)
            Tessaro.Events.TopLeagueStatus.Instance.state = Tessaro.LiveOps.EventStatus.EventState.Joined;
        LevelEndFlow.ShowWin(new Result { level = 3, starCollected = 1 });
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);
        // Read before the tap, since the star is added after it.
        var stars = popup.starInfo!.starNum;

        Assert.Equal([!league, league], popup.iconState!.objs.Select(static o => o!.ActiveSelf));
        Assert.Equal(!league, popup.starFx!.ActiveSelf);
        popup.OnTapScreen();
        Assert.False(popup.starFx.ActiveSelf);
        // The count changes after a flight, so three seconds pass before it is read; checking at
        // once would let the league case pass without proof.
        for (var i = 0; i < 180; i++)
            world.Step();
        Assert.Equal(stars + (league ? 0 : 1), popup.starInfo.starNum);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void WinningTheFirstTwoLevelsGoesHomeAndLaterWinsOfferTheNextLevel(int level, bool offersNext)
    {
        using var scope = world.Enter();
        OpenLevel(level);
        LevelEndFlow.ShowWin(
            new Result
            {
                level = level,
                coinNumber = 10,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);

        popup.OnTapScreen();
        // Either way out ends the wait. Which one it was is checked next, so a wrong turn fails
        // there rather than by running out of frames.
        StepUntil(() =>
            world.Scenes.Get(SceneLoader.TitleSceneName) is not null
            || StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow
        );

        Assert.Equal(offersNext, world.Scenes.Get(SceneLoader.TitleSceneName) is null);
        if (offersNext)
            Assert.Equal("Level " + (level + 1), StartLevelPopup.Instance!.startTitleTxt.Text);
    }

    /// <summary>
    /// The rows cover the plain notice closed by its button or by hiding, and the league popup
    /// closed by hiding. The button is reached through InfoPopup, so the league row doesn't use it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void PastTheLastLevelEveryWayOutOfTheNoticeLeadsHome(bool leagueOpen, bool byItsButton)
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // Makes the level being won the last one, so there is no level 4 to offer.
        LevelFileManager.Instance!.maxLevel = 3;
        var league = Tessaro.Events.TopLeagueStatus.Instance;
        if (leagueOpen)
        {
            league.isOpen = true;
            league.state = Tessaro.LiveOps.EventStatus.EventState.Started;
        }
        LevelEndFlow.ShowWin(
            new Result
            {
                level = 3,
                coinNumber = 10,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);

        popup.OnTapScreen();
        BasePopup notice = leagueOpen ? Tessaro.Events.TopLeagueStartPopup.Instance! : InfoPopup.Instance!;
        StepUntil(() => notice.DoneShow);
        if (byItsButton)
            ((InfoPopup)notice).btnContinue.Click();
        else
            notice.Hide();
        StepUntil(() => world.Scenes.Get(SceneLoader.TitleSceneName) is not null);
    }

    // The first won level of a team event joins it and opens its board. The board is a screen of its own: it waits
    // for the win popup to be tapped away, and the next level's popup waits for the board.
    [Fact]
    public void TheTeamEventsBoardsOfAFirstWinComeAfterTheWinPopupAndBeforeTheNextLevel()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // The clan and both canJoin flags are set before the win, because that win is what joins
        // the events.
        Tessaro.Online.ClanStatus.Instance.clanJoined = true;
        var arena = Tessaro.Events.TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(Tessaro.LiveOps.LiveOpsID.Team_Battle, new DateTime(2026, 1, 5));
        var quest = Tessaro.Events.TeamQuestStatus.Instance;
        quest.canJoin = true;
        quest.StartEvent(Tessaro.LiveOps.LiveOpsID.Team_Quest, new DateTime(2026, 1, 5));
        LevelEndFlow.ShowWin(new Result { level = 3, coinNumber = 10 });
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);
        // Three hundred untouched frames give a board that opens too early the time to show
        // itself.
        for (var frame = 0; frame < 300; frame++)
            world.Step();
        var arenaBoard = Tessaro.Events.TeamArenaLeaderboardPopup.Instance!;
        var questBoard = Tessaro.Events.TeamQuestLeaderboardPopup.Instance!;
        Assert.False(arenaBoard.isShowed || questBoard.isShowed, "a board opened over the win popup");

        popup.OnTapScreen();
        StepUntil(() => arenaBoard.isShowed && questBoard.isShowed);
        Assert.False(PopupManager.Instance!.IsPopupShowed(PopupID.LevelCompletePopup));
        Assert.Equal((true, true), (arena.HasJoined, quest.HasJoined));
        // Both boards stay open here, and the next level's popup must still be waiting behind
        // them.
        for (var frame = 0; frame < 120; frame++)
            world.Step();
        Assert.False(StartLevelPopup.IsShowing());

        questBoard.Hide();
        arenaBoard.Hide();
        StepUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow);
    }

    /// <summary>
    /// A joined league turns the next-level popup into a round popup: its title counts rounds
    /// instead of levels and its data carries the league flag.
    /// </summary>
    [Fact]
    public void AJoinedLeaguesNextPopupOffersItsNextRound()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        var league = Tessaro.Events.TopLeagueStatus.Instance;
        league.state = Tessaro.LiveOps.EventStatus.EventState.Joined;
        LevelEndFlow.ShowWin(new Result { level = 3, leagueCupCollected = 1 });
        var popup = LevelCompletePopup.Instance!;
        StepUntil(() => popup.DoneShow && !popup.preventClick);

        popup.OnTapScreen();
        StepUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow);

        Assert.Equal("Round " + league.round, StartLevelPopup.Instance!.startTitleTxt.Text);
        Assert.True(StartLevelPopup.levelData!.isTopLeague);
    }

    /// <summary>
    /// The player's level is set to 40 while the board loaded is level 3, which OpenLevel can't do
    /// because it sets both to one number. The booster buttons must then be unlocked, each with a
    /// stock of three.
    /// </summary>
    [Fact]
    public void TheBarShowsTheBoostersThePlayerHasReached()
    {
        using var scope = world.Enter();
        PlayerStatus.Instance.Level = 40;
        SceneLoader.LoadLevel(3);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });

        var buttons = BoosterPanel.Instance!.boosterButtons;
        Assert.Equal(
            [ItemID.HammerBooster, ItemID.BoxingBooster, ItemID.DrillBooster, ItemID.HandBooster],
            buttons.Select(b => b.template!.itemID)
        );
        Assert.All(buttons, b => Assert.Equal((false, "3"), (b.lockObject.ActiveSelf, b.counter.Text)));
    }

    [Fact]
    public void TheHammerFromTheBarSmashesATappedChipWithoutAMove()
    {
        using var scope = world.Enter();
        PlayerStatus.Instance.Level = 40;
        SceneLoader.LoadLevel(3);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        // Taken before the hammer is used, so that the comparison at the end shows the hit cost no
        // move.
        var moves = SessionInfo.current.GetMovesCount();
        var hammer = BoosterPanel.Instance!.boosterButtons[0];

        hammer.OnClick();
        StepUntil(() => rule.GetMode() == PlayingMode.Booster);
        var target = Slot.allActive.Values.First(s => s.chip is SimpleChip);
        var chip = target.chip!;
        // The listener is attached before the tap and looks for this very chip, since the slot may
        // hold another one by the time the board rests.
        var smashed = false;
        Project.onSlotContentPrepareToDestroy.AddListener(content => smashed |= content == chip);
        ControlAssistant.Instance!.onClick(target);
        // A mode of Wait isn't enough: the falling chips must rest and the booster must be
        // deselected before stock and label are read.
        StepUntil(() =>
            rule.mode == PlayingMode.Wait && rule.hasNoFalling && SessionInfo.current.SelectedBooster is null
        );

        Assert.True(smashed, "the chip was not hit");
        Assert.Equal((2, "2"), (BoosterStock.GetCount(ItemID.HammerBooster), hammer.counter.Text));
        Assert.Equal(moves, SessionInfo.current.GetMovesCount());
    }

    [Fact]
    public void PlaySpendsTheSelectedStartBoosterAndItIsOnTheBoard()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // Set after OpenLevel, which would overwrite it; the popup data is then pointed back at
        // level 3.
        PlayerStatus.Instance.Level = 12;
        var rockets = BoosterStatus.Instance.Rocket.number;
        // Unlimited time is cleared so that playing takes one from the number.
        BoosterStatus.Instance.Rocket.ClearInfiniteTime();
        var start = StartLevelPopup.Instance!;
        var data = StartLevelData.ForPlayer();
        data.level = 3;
        start.Show(data);
        StepUntil(() => start.DoneShow);

        // Play loads the level again, so the wait below needs a scene other than this one; the old
        // scene's rule could otherwise end it early.
        var first = GameScene.Instance;
        start.OnClickSlot(0);
        start.Play();
        StepUntil(() =>
            GameScene.Instance != first
            && SessionInfo.current is { StartBoosters.Count: 0 }
            && SessionInfo.current.rule is MatchThreeSwapRule { mode: PlayingMode.Wait } r
            && r.hasNoFalling
        );

        Assert.Equal(rockets - 1, BoosterStatus.Instance.Rocket.number);
        Assert.Equal(1, GameScene.Instance!.startRocket);
        // The board places it once the catalogue holds the special chips' templates.
        if (Tessaro.Board.Content.Instance!.itemIDs.ContainsKey(ItemID.CrossGrayBomb))
            Assert.True(Slot.allActive.Values.Any(s => s.chip?.itemID == ItemID.CrossGrayBomb), "no rocket");
    }

    /// <summary>
    /// The first call hides the goal counters and adds one counter that starts at 30; a second call
    /// returns null instead of adding another.
    /// </summary>
    [Fact]
    public void BonusTimeSwapsTheGoalsForACoinCounterStartingAtThirty()
    {
        using var scope = world.Enter();
        OpenLevel(1);
        var panel = TargetPanelAssistant.Instance!;
        Assert.Equal(["15", "15"], panel.counters.Select(c => c.counter?.Text));

        var coins = panel.EmitBonusCoinCounter();
        Assert.Null(panel.EmitBonusCoinCounter());

        var shown = panel
            .Owner.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<TargetCounter>()!)
            .ToList();
        Assert.Equal([("30", CoinGoalTemplates.CoinIcon)], shown.Select(c => (c.text, c.iconImage!.Sprite)));
        Assert.NotNull(coins);
    }

    [Fact]
    public void ALostLevelCostsALifeAndClosingItsRetryPopupGoesHome()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // Unlimited lives are ended first, so that the loss shows in the number.
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        var lives = PlayerStatus.Instance.Lives.Number;

        LevelEndFlow.ShowLose();
        var retry = StartLevelPopup.Instance!;
        StepUntil(() => retry.DoneShow);
        Assert.True(retry.showingFailed);
        Assert.Equal("Level 3", retry.loseTitleTxt.Text);
        Assert.Equal(lives - 1, PlayerStatus.Instance.Lives.Number);

        retry.Hide();
        StepUntil(() => world.Scenes.Get(SceneLoader.TitleSceneName) is not null);
    }

    /// <summary>
    /// Going from one life to none unlocks the daily login inside ShowLose itself: both assertions
    /// after it run without stepping a frame.
    /// </summary>
    [Fact]
    public void LosingTheLastLifeBeforeItsLevelOpensTheDailyLogin()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        PlayerStatus.Instance.Lives.Number = 1;
        Assert.False(Tessaro.Events.DailyLoginStatus.Instance.unlockShowed);

        LevelEndFlow.ShowLose();
        Assert.Equal(0, PlayerStatus.Instance.Lives.Number);
        Assert.True(Tessaro.Events.DailyLoginStatus.Instance.unlockShowed);
    }

    /// <summary>
    /// OnMenu opens the quit question, and confirming it takes one life, 3 - 1 = 2, then shows the
    /// same failed popup as a lost level.
    /// </summary>
    [Fact]
    public void QuittingWithThreeLivesLeavesTwoAndOffersTheRetry()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        PlayerStatus.Instance.Lives.Number = 3;

        GameScene.Instance!.OnMenu();
        var quit = QuitPopup.Instance!;
        StepUntil(() => quit.DoneShow);
        quit.OnQuitClick();
        StepUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.isShowed);

        Assert.Equal(2, PlayerStatus.Instance.Lives.Number);
        Assert.True(StartLevelPopup.Instance!.showingFailed);
    }

    // The quit question opened as the last move still plays out; the level is won under it, and Quit is tapped either
    // during the bonus or, when the question has outlived the win, never (the win closes it).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitQuestionOpenAsTheLevelIsWonTakesNoLife(bool quitInBonus)
    {
        using var scope = world.Enter();
        var rule = OpenLevel(3);
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        PlayerStatus.Instance.Lives.Number = 3;
        GameScene.Instance!.OnMenu();
        var quit = QuitPopup.Instance!;
        StepUntil(() => quit.DoneShow);

        // Marking the goals as met and switching to target checking wins the level without playing
        // it, so the bonus starts under the open question.
        SessionInfo.current!._isCompleteTarget = true;
        rule.SetMode(PlayingMode.TargetChecking);
        StepUntil(() => LevelRule.IsBonusTime);
        if (quitInBonus)
            quit.OnQuitClick();
        // Cuts the bonus short so that the win popup comes soon; it is set in both cases, after
        // any tap on Quit.
        rule.skipBonus = true;
        StepUntil(() => LevelCompletePopup.IsShowing() && LevelCompletePopup.Instance!.DoneShow);

        Assert.False(quit.isShowed, "the quit question outlived the win");
        Assert.Equal(3, PlayerStatus.Instance.Lives.Number);
        Assert.Equal(4, PlayerStatus.Instance.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWarningsMovesComeFromWhatWasPaid(bool advertisement)
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // The flag starts as the opposite of the expected value, so the final check shows that the
        // payment wrote it.
        LevelRule.WatchAdsMoveSuccess = !advertisement;
        LevelRule.WaitingUserBuyMove = true;
        var warning = WarningPopup.Instance!;
        warning.Show([new LoseItem(LoseItemId.PowerupBox, 0, 0)]);
        StepUntil(() => warning.DoneShow);

        if (advertisement)
            warning.OnAddMoveWatched();
        else
            warning.OnPlayClick();
        // This extra video call comes after the first payment was taken. In the purchase case it
        // must not turn the result into a watched advertisement.
        warning.OnAddMoveWatched();
        // The purchase shows for a second before the level goes on.
        for (var i = 0; i < 30; i++)
            world.Step();
        // Thirty steps are half a second, so the level must still be waiting.
        Assert.True(LevelRule.WaitingUserBuyMove);
        StepUntil(() => !LevelRule.WaitingUserBuyMove);

        Assert.Equal((true, advertisement), (LevelRule.BuyMoveSuccess, LevelRule.WatchAdsMoveSuccess));
    }

    // The taps are blocked while the purchase shows, but not the back key: closing the warning then lost the level
    // the player had just paid moves for.
    [Fact]
    public void TheBackKeyWhileTheWarningsPurchaseShowsKeepsThePaidMoves()
    {
        using var scope = world.Enter();
        OpenLevel(3);
        // Exactly the price, so a wallet of 0 at the end shows one payment and no refund.
        PlayerStatus.Instance.Coin = 900;
        LevelRule.WaitingUserBuyMove = true;
        LevelRule.BuyMoveSuccess = false;
        var warning = WarningPopup.Instance!;
        warning.Show([new LoseItem(LoseItemId.PowerupBox, 0, 0)]);
        StepUntil(() => warning.DoneShow);

        warning.OnPlayClick();
        // Closes the top popup without going through a button, during the second in which the
        // purchase shows.
        QvSceneManager.CloseTopPopup();
        Assert.True(LevelRule.WaitingUserBuyMove);
        StepUntil(() => !LevelRule.WaitingUserBuyMove);

        Assert.True(LevelRule.BuyMoveSuccess);
        Assert.Equal(0, PlayerStatus.Instance.Coin);
    }

    /// <summary>
    /// The two amounts sit on either side of the price of 900. With 899 nothing is taken and the
    /// level goes on waiting; with 900 the wallet falls to 0 and the moves arrive after the flight.
    /// </summary>
    [Theory]
    [InlineData(899, false)]
    [InlineData(900, true)]
    public void OutOfMovesBuysMovesOnlyWithEnoughCoins(int coins, bool bought)
    {
        using var scope = world.Enter();
        var rule = OpenLevel(3);
        PlayerStatus.Instance.Coin = coins;
        // OfferMoves returns whether the level has to wait for an answer, and its result is stored
        // in the flag that a purchase later clears.
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(rule);
        // The out-of-moves notice comes and goes before the offer.
        Assert.True(OutOfMovePopup.IsShowing());
        var offer = ContinuePopup.Instance!;
        StepUntil(() => offer.DoneShow);
        Assert.True(OutOfMovePopup.Instance!.DoneHidden);
        Assert.Equal("900", offer.costTxt.Text);

        offer.OnPlayClick();

        Assert.Equal(bought ? 0 : 899, PlayerStatus.Instance.Coin);
        // On an early level the bought "+n" flies to the moves counter first; the moves come when it lands.
        Assert.False(LevelRule.BuyMoveSuccess);
        Assert.True(LevelRule.WaitingUserBuyMove);
        if (bought)
            StepUntil(() => LevelRule.BuyMoveSuccess);
        Assert.Equal((bought, !bought), (LevelRule.BuyMoveSuccess, LevelRule.WaitingUserBuyMove));
        Assert.False(LevelRule.WatchAdsMoveSuccess);
    }

    [Fact]
    public void TheOffersGoalCardsFollowAPieceThatLandsOnTheGoalBarAfterItOpened()
    {
        using var scope = world.Enter();
        var rule = OpenLevel(3);
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(rule);
        var offer = ContinuePopup.Instance!;
        StepUntil(() => offer.DoneShow);
        // The offer's first card follows the first counter that is shown and not yet complete, so
        // the same choice is made here.
        var counter = TargetPanelAssistant.Instance!.counters.First(static c =>
            c.goal is { Show: true } && !c.complete
        );
        Assert.Equal(counter.text, offer.counts[0].Text);

        // The text is changed directly, in place of a landing piece, and one frame is enough for
        // the card to copy it.
        counter.text = "1";
        world.Step();

        Assert.Equal("1", offer.counts[0].Text);
    }

    // Above the purchase limit level every out-of-moves offers moves again, but the advertisement's placement is forced
    // off once moves were bought in the level.
    [Fact]
    public void AnOfferAfterAPurchaseTakesNoAdvertisement()
    {
        using var scope = world.Enter();
        var rule = OpenLevel(21);
        // With one purchase already counted, the price shown is 1,900 and the video button offers
        // nothing.
        rule.buyMoveCount = 1;
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(rule);
        var offer = ContinuePopup.Instance!;
        StepUntil(() => offer.DoneShow);

        Assert.False(Offered(offer.btnAds), "the advertisement is offered again");
        Assert.Equal("1,900", offer.costTxt.Text);
    }

    // Giving up shows the same offer once more: the next purchase's moves, and no advertisement after a purchase. The
    // video gives its own five moves whatever the coins buy, and both offers say so on its button.
    [Theory]
    [InlineData(0, "+5")]
    [InlineData(1, "+10")]
    public void TheWarningOffersTheNextPurchasesMoves(int bought, string moves)
    {
        using var scope = world.Enter();
        var rule = OpenLevel(21);
        rule.buyMoveCount = bought;
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(rule);
        var offer = ContinuePopup.Instance!;
        StepUntil(() => offer.DoneShow);
        var warning = WarningPopup.Instance!;
        warning.Show([new LoseItem(LoseItemId.PowerupBox, 0, 0)]);
        StepUntil(() => warning.DoneShow);

        // The warning is compared with the offer, not with a fixed value, so both must agree on
        // whether the video is available. The move text follows the purchase count: none gives +5,
        // one gives +10.
        Assert.Equal((moves, Offered(offer.btnAds)), (warning.txtMoves.Text, Offered(warning.btnAds)));
        Assert.Equal(("Free +5", "Free +5"), (AdCaption(offer.btnAds), AdCaption(warning.btnAds)));
    }

    // On the first levels the moves fly from the offer to the moves circle before they are given. A player who lost the
    // level often is offered ten moves for coins; the video still gives five, and five is what flies. A tap while the
    // offer's number still counts up from five flies the ten that the coins buy.
    [Theory]
    [InlineData(true, true, "+5")]
    [InlineData(false, true, "+10")]
    [InlineData(false, false, "+10")]
    public void TheMovesThatFlyToTheCircleAreTheMovesGiven(bool video, bool counted, string flown)
    {
        using var scope = world.Enter();
        var rule = OpenLevel(3);
        // Four losses have to be recorded before the offer opens, as they raise its coin moves
        // from five to ten.
        Tessaro.Difficulty.User.Instance.GetLevelStatistic(3, true)!.Item(Tessaro.Difficulty.PType.N).loseCount = 4;
        PlayerStatus.Instance.Coin = LevelRule.BaseMovePrice;
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(rule);
        var offer = ContinuePopup.Instance!;
        StepUntil(() => offer.DoneShow);
        // Without this wait the tap comes while the label is still counting, and the flyer must
        // read +10 all the same.
        if (counted)
            StepUntil(() => offer.liveTxt.Text == "+10");

        if (video)
            offer.OnAddMoveWatched();
        else
            offer.OnPlayClick();
        // The flying label is found as a child of the canvas with the same name as the offer's
        // label but a different object. Single fails if the tap made none or more than one.
        var flyer = PopupManager
            .Instance!.canvas.Owner.Children.Where(c => c.Name == offer.liveTxt.Owner.Name && c != offer.liveTxt.Owner)
            .Select(c => c.GetComponent<Label>()!)
            .Single();

        Assert.Equal(flown, flyer.Text);
        StepUntil(() => LevelRule.BuyMoveSuccess);
        Assert.Equal(video, LevelRule.WatchAdsMoveSuccess);
    }

    // A button that offers nothing stays on the popup with nothing to show, so a placement opening later brings it back.
    private static bool Offered(AdsButton ads) => ads.Owner.ActiveInHierarchy && ads.shownState > AdsState.Disable;

    /// <summary>
    /// Inactive labels are included because the caption is also read when the button may be hidden.
    /// </summary>
    private static string AdCaption(AdsButton ads) =>
        ads.Owner.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>
    /// The condition is tried before the first step, so one that already holds costs no frame. It
    /// is evaluated once more for the assertion, and must therefore give the same answer when asked
    /// twice.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the condition was never met");
    }
}
