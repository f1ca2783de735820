using Tessaro.Engine.Scenes;
using Tessaro.Cars;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The decoration bot after a finished car: claims its reward, then starts the next car from the task list.</summary>
public sealed class BotClaimAndStartNewCar : IState
{
    public void Tick() { }

    public void OnEnter() => RoutineHandler.Instance.RunRoutine(Claiming(), isSceneRoutine: true);

    public void OnExit() => RoutineHandler.Instance.Stop(Claiming());

    private static IEnumerator<object?> Claiming()
    {
        yield return Wait.Until(static () => CarCompleteShown() is { DoneShow: true });
        yield return Wait.Until(static () => SpawnerManager.Instance is { IsSpawning: true });
        if (SpawnerManager.Instance!.runningSpawners.OfType<PrizeSpawner>().FirstOrDefault() is { } prize)
        {
            yield return Wait.Until(() => !prize.IsAlive() || prize.helpTxt is { Owner.ActiveInHierarchy: true });
            prize.OnContinueClick();
            yield return Wait.Until(() => !prize.IsAlive() || prize.claimReady);
            prize.OnContinueClick();
        }
        yield return Wait.Until(static () => SpawnerManager.Instance is not { IsSpawning: true });
        yield return Wait.Until(BotEnterDecoration.IsHomeIdle);
        HomeManager.Instance?.ShowDesignTask();
        yield return Wait.Until(static () => BotEnterDecoration.TaskListShown() is { DoneShow: true, cells.Count: > 0 });
        BotEnterDecoration.TaskListShown()?.cells[0].OnDesignClick();
        var next = CarConfigManager.GetFirstNotFinishedCar();
        yield return Wait.Until(() => CarDecorManager.Instance?.currentCar?.id == next);
        yield return Wait.Until(BotEnterDecoration.IsHomeIdle);
        DecorBot.Instance.RestartState();
    }

    private static BasePopup? CarCompleteShown() =>
        PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive() && p.id == PopupID.CarCompletePopup);
}
