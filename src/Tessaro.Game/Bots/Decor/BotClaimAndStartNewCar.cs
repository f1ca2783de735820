using Tessaro.Cars;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The decoration bot after a finished car: claims its reward, then starts the next car from the task list.</summary>
public sealed class BotClaimAndStartNewCar : IState
{
    public const string NoCarLeftReason = "every car is restored";

    public void Tick() { }

    public void OnEnter() => RoutineHandler.Instance.RunRoutine(Claiming(), isSceneRoutine: true);

    public void OnExit() => RoutineHandler.Instance.Stop(Claiming());

    private static IEnumerator<object?> Claiming()
    {
        var started = false;
        yield return ClaimAndStartNext(next => started = next);
        if (started)
            DecorBot.Instance.RestartState();
        else
            DecorBot.Instance.StopWith(NoCarLeftReason);
    }

    /// <summary>
    /// Claims the finished car's reward and starts the next car from the task list, as a player would, then says
    /// whether a next car began. Other drivers of the game (a long tools run) use it without the bot.
    /// </summary>
    public static IEnumerator<object?> ClaimAndStartNext(Action<bool> finished)
    {
        yield return Wait.Until(static () => CarCompleteShown() is { DoneShow: true });
        // The reward comes in the prize spawner's chest: one tap opens it, the next claims.
        yield return Wait.Until(static () => IsSpawning() || CarCompleteShown() is null);
        if (SpawnerManager.Instance?.runningSpawners.OfType<PrizeSpawner>().FirstOrDefault() is { } prize)
        {
            yield return Wait.Until(() => !prize.IsAlive() || prize.helpTxt is { Owner.ActiveInHierarchy: true });
            prize.OnContinueClick();
            yield return Wait.Until(() => !prize.IsAlive() || prize.claimReady);
            prize.OnContinueClick();
        }
        yield return Wait.Until(static () => SpawnerManager.Instance is not { IsSpawning: true });
        // With the last car restored there is none to start: the game says more are coming, and the run ends here.
        var next = CarConfigManager.GetFirstNotFinishedCar();
        if (next == 0)
        {
            finished(false);
            yield break;
        }
        // The task list opens by itself once the prizes have landed; the home's button opens it otherwise.
        yield return Wait.Until(static () =>
            BotEnterDecoration.IsHomeIdle() || BotEnterDecoration.TaskListShown() is not null
        );
        if (BotEnterDecoration.TaskListShown() is null)
            HomeManager.Instance?.ShowDesignTask();
        yield return Wait.Until(static () =>
            BotEnterDecoration.TaskListShown() is { DoneShow: true, cells.Count: > 0 }
        );
        BotEnterDecoration.TaskListShown()?.cells[0].OnDesignClick();
        yield return Wait.Until(() => CarDecorManager.Instance?.currentCar?.id == next);
        yield return Wait.Until(BotEnterDecoration.IsHomeIdle);
        finished(true);
    }

    private static bool IsSpawning() => SpawnerManager.Instance is { IsSpawning: true };

    private static BasePopup? CarCompleteShown() =>
        PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive() && p.id == PopupID.CarCompletePopup);
}
