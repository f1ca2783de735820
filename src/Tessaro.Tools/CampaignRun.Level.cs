using Tessaro.Bots;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Rules;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Tools;

public sealed partial class CampaignRun
{
    private const int StartTries = 4;
    private const int SettleFrames = 10;

    // How many turns of the level's end the player watches what plays over the result before tapping on.
    private const int ResultWatchTurns = 4 * FramesPerSecond / SettleFrames;

    private int resultWatched;

    /// <summary>Answers what stands over the home (popups, prizes, lessons) until the home is idle.</summary>
    private void ClearHome()
    {
        for (var i = 0; i < HomeFrames / SettleFrames; i++)
        {
            if (In(IsHomeIdle))
            {
                claimedOn.Clear();
                if (!In(TappedPrizeIcon))
                    return;
                Step(IconPatienceFrames);
                continue;
            }
            In(AnswerOne);
            Step(SettleFrames);
        }
        throw new CampaignStall($"the home never came free (level {LevelNow()}): {In(WhatStands)}");
    }

    private static bool IsHomeIdle() =>
        SceneLoader.IsMenuScene
        && HomeManager.Instance is { IsShowing: true }
        && PopupManager.Instance is not { CurrentPopupNumber: > 0 }
        && SpawnerManager.Instance is not { IsSpawning: true }
        && TutorialManager.Instance is not { IsShowing: true }
        && Cars.CarTutorialHandler.Instance is not { IsShowing: true };

    /// <summary>
    /// One answer to whatever asks: a prize tapped on, a lesson skipped, the welcome car's view left, an event's prize
    /// claimed where its screen offers it, the top popup closed.
    /// </summary>
    private void AnswerOne()
    {
        // Only a prize chest waits for a tap; flying stars and coins land by themselves.
        var prizes = SpawnerManager.Instance?.runningSpawners.OfType<PrizeSpawner>().ToList() ?? [];
        if (prizes.Count > 0)
        {
            foreach (var prize in prizes)
                prize.OnContinueClick();
            return;
        }
        if (TutorialManager.Instance is { IsShowing: true } tutorials)
        {
            tutorials.SkipTutorial();
            return;
        }
        // A new player's garage opens on the finished welcome car, which stands in for the player's own car until the
        // player leaves its view; the home behind it is still sliding out and is not free.
        if (Cars.CarTutorialHandler.Instance is { IsShowing: true, backBtn.Owner.ActiveInHierarchy: true } welcome)
        {
            welcome.OnBackClick();
            return;
        }
        var top = PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive());
        if (top is not { DoneShow: true })
            return;
        // A question before leaving (an event's prizes left unclaimed) keeps its screen open when closed: the
        // player who wants to go on answers yes, or the two would ask each other for ever.
        if (top is ConfirmPopup question)
            question.OnConfirmClick();
        else if (!Claimed(top))
            top.CloseAsItsButton();
    }

    private static string WhatStands() =>
        string.Join(
            ", ",
            (PopupManager.Instance?.popupStacks ?? [])
                .Where(static p => p.IsAlive())
                .Select(static p => p.id + (p.DoneShow ? "" : " (still opening)"))
        )
        + $" (scene {World.Current.Scenes.ActiveScene?.Name}, tutorial {TutorialManager.Instance?.IsShowing}, spawning {string.Join("/", SpawnerManager.Instance?.runningSpawners.Select(static s => s.GetType().Name) ?? [])})";

    /// <summary>A player out of lives waits for them to come back.</summary>
    private void WaitForLife()
    {
        for (var waits = 0; waits < 24 && !In(HasLife); waits++)
        {
            tool.Host.Advance(lifeWait);
            Step(FramesPerSecond);
        }
        if (!In(HasLife))
            throw new CampaignStall($"no life came back in twelve hours (level {LevelNow()})");
    }

    private static bool HasLife() => PlayerStatus.Instance.Lives is var lives && (lives.number > 0 || lives.isInfinite);

    /// <summary>Presses the home's level button, then the start popup's Play, until the level's board waits.</summary>
    private void StartLevel(int level)
    {
        // The players here skip a level's lesson, as a returning player would; its scripted swap is not the bot's.
        In(() => GamePrefs.Store.SetInt(Dialogue.LevelKey(level), 1));
        for (var tries = 0; tries < StartTries; tries++)
        {
            In(() => HomeManager.Instance?.StartLevel());
            if (WaitFor(() => PopupManager.Instance?.IsPopupShowed(PopupID.StartLevelPopup) == true, StartPopupFrames))
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                var pressedAt = frames;
                In(() => StartLevelPopup.Instance?.Play());
                Until(IsBoardWaiting, StepFrames, $"the board of level {level}");
                report.Starts.Add(new LevelStart(level, clock.Elapsed.TotalMilliseconds, (int)(frames - pressedAt)));
                WatchLevelScene();
                In(StartBot);
                return;
            }
            ClearHome();
        }
        throw new CampaignStall($"the start popup of level {level} never showed: {In(WhatStands)}");
    }

    private bool WaitFor(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (In(condition))
                return true;
            Step();
        }
        return false;
    }

    private static bool IsBoardWaiting() =>
        SceneLoader.IsGameScene && SessionInfo.current is { isPlaying: true, rule.mode: PlayingMode.Wait };

    private static void StartBot()
    {
        var bot =
            MatchThreeBot.Instance
            ?? new Engine.Scenes.SceneObject(nameof(MatchThreeBot)).AddComponent<MatchThreeBot>();
        bot.Run(BotType.Human, 0);
        World.Current.Clock.TimeScale = GameBot.PlaySpeed;
    }

    /// <summary>Plays until the session ends, declining every continue; true for a win.</summary>
    private bool PlayLevel(int level)
    {
        for (var i = 0; i < LevelFrames / SettleFrames; i++)
        {
            Step(SettleFrames);
            if (In(DeclineContinue))
                continue;
            if (In(() => SessionInfo.current is not { isPlaying: true }))
                return In(() => SessionInfo.current?.IsCompleteTarget() == true);
        }
        throw new CampaignStall($"level {level} did not end within {LevelFrames / FramesPerSecond / 60} game minutes");
    }

    // Out of moves, the player gives up rather than pays: the offer and its warning pages are closed as their buttons
    // would close them.
    private static bool DeclineContinue()
    {
        if (PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive()) is not { } top)
            return false;
        if (top.id is not (PopupID.ContinuePopup or PopupID.WarningPopup))
            return false;
        if (top.DoneShow)
            top.CloseAsItsButton();
        return true;
    }

    /// <summary>Taps through the level's end until the home shows; a level left without a way home is a stall.</summary>
    private void BackHome()
    {
        In(static () => World.Current.Clock.TimeScale = 1f);
        for (var i = 0; i < HomeFrames / SettleFrames; i++)
        {
            if (In(static () => SceneLoader.IsMenuScene && HomeManager.Instance is { IsShowing: true }))
                return;
            In(TapThroughEnd);
            Step(SettleFrames);
        }
        // Stuck on the board with nothing to press: noted as a fault, and the run goes on from the home.
        report.Stuck.Add($"no way home after level {LevelNow() - 1}: {In(WhatStands)}");
        Log("stuck: " + report.Stuck[^1]);
        In(static () => SceneLoader.LoadTitle());
        Until(
            static () => SceneLoader.IsMenuScene && HomeManager.Instance is { IsShowing: true },
            HomeFrames,
            "the home after being stuck"
        );
    }

    private void TapThroughEnd()
    {
        var top = PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive());
        if (top is LevelCompletePopup won)
        {
            // A tap skips the steps that play over the result, the team events' joining among them: the player
            // watches them for a few seconds first.
            if (SequenceManager.Instance is { IsPlayingSequence: true } && resultWatched++ < ResultWatchTurns)
                return;
            resultWatched = 0;
            won.OnTapScreen();
            return;
        }
        // Past the last level a notice says more are coming; its one button takes the player home.
        if (top is InfoPopup { DoneShow: true } notice)
        {
            notice.OnContinueClick();
            return;
        }
        // After a loss the start popup offers the level again; the player goes home to spend stars first.
        AnswerOne();
    }
}
