using Tessaro.Cars;
using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The decoration bot's start of a step: enough stars and level for anything, then the first task pressed.</summary>
public sealed class BotEnterDecoration : IState
{
    /// <summary>Stars and level the bot gives the player, so every step can be paid and every car is open.</summary>
    public const int Plenty = 100;

    public void Tick() { }

    public void OnEnter()
    {
        PlayerStatus.Instance.Star = Plenty;
        PlayerStatus.Instance.Level = Plenty;
        RoutineHandler.Instance.RunRoutine(Entering(), isSceneRoutine: true);
    }

    public void OnExit() => RoutineHandler.Instance.Stop(Entering());

    private static IEnumerator<object?> Entering()
    {
        if (!SceneLoader.IsMenuScene)
            yield break;
        if (PopupManager.Instance is { CurrentPopupNumber: > 0 } popups)
            popups.CloseAllPopup(false);
        yield return Wait.Until(static () => IsHomeIdle() || TaskListShown() is not null);
        if (TaskListShown() is null)
            HomeManager.Instance?.ShowDesignTask();
        yield return Wait.Until(static () => TaskListShown() is { DoneShow: true });
        yield return Wait.Until(static () => DesignTaskPopup.lastItemData is null);
        TaskListShown()?.cells.FirstOrDefault()?.OnDesignClick();
        yield return Wait.Until(static () => CarDecorManager.Instance is { IsDecorating: true });
    }

    public static bool IsHomeIdle() => HomeManager.Instance is { IsShowing: true };

    public static DesignTaskPopup? TaskListShown() =>
        DesignTaskPopup.IsShowing() && DesignTaskPopup.Instance is { isShowed: true } popup ? popup : null;
}
