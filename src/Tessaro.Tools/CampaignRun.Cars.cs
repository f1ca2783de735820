using Tessaro.Bots;
using Tessaro.Cars;
using Tessaro.Engine;
using Tessaro.Home;
using Tessaro.Player;

namespace Tessaro.Tools;

public sealed partial class CampaignRun
{
    private const int MaxStepsAtOnce = 40;

    /// <summary>
    /// Pays for car steps while the stars cover the next one: the first cell of the task list is pressed and its touch
    /// event or choice performed as the decoration bot performs it; a finished car is claimed and the next begun.
    /// </summary>
    private void SpendStars()
    {
        for (var steps = 0; steps < MaxStepsAtOnce; steps++)
        {
            if (report.AllCarsDone)
                return;
            if (In(IsCarFinished))
            {
                ClaimCar();
                continue;
            }
            if (!PressAffordableStep())
                return;
            PerformStep();
            // A finished car's popup is the claim's to answer.
            if (!In(IsCarFinished))
                ClearHome();
        }
    }

    private static bool IsCarFinished() => CarDecorManager.Instance is { CurrentCarFinished: true };

    /// <summary>Opens the task list and presses its first step when the stars pay for it; false when they do not.</summary>
    private bool PressAffordableStep()
    {
        In(static () => HomeManager.Instance?.ShowDesignTask());
        if (!WaitFor(static () => BotEnterDecoration.TaskListShown() is { DoneShow: true }, StartPopupFrames))
            return false;
        Until(static () => DesignTaskPopup.lastItemData is null, StepFrames, "the task list to settle");
        var pressed = In(static () =>
        {
            var cell = BotEnterDecoration.TaskListShown()?.cells.FirstOrDefault();
            if (cell?.designData is not { done: false } step || PlayerStatus.Instance.starNum < step.star)
                return false;
            cell.OnDesignClick();
            return true;
        });
        if (!pressed)
        {
            ClearHome();
            return false;
        }
        Until(static () => CarDecorManager.Instance is { IsDecorating: true }, StepFrames, "a car step to begin");
        return true;
    }

    private void PerformStep()
    {
        In(static () =>
        {
            var drag = CarEventManager.Instance?.dragEvent;
            new BotPlayDecoration(drag?.swipeInHandler, drag?.swipeOutHandler).OnEnter();
            World.Current.Routines.Start(HoldingScrews(), "campaign");
        });
        Until(static () => CarDecorManager.Instance is not { IsDecorating: true }, StepFrames, "a car step to end");
        report.CarSteps++;
        Log($"car step {report.CarSteps}, {In(static () => PlayerStatus.Instance.starNum)} stars left");
    }

    /// <summary>
    /// The decoration bot only swipes; a part held on by screws waits for a finger on the hold button first, so the
    /// run holds it whenever it shows, as a player would, and lets go once the screws are out.
    /// </summary>
    private static IEnumerator<object?> HoldingScrews()
    {
        while (CarDecorManager.Instance is { IsDecorating: true })
        {
            if (CarEventManager.Instance?.holdEvent?.holdHandler is { } hold)
                hold.holding = hold.Owner.ActiveInHierarchy;
            yield return null;
        }
    }

    /// <summary>Claims a finished car as the decoration bot claims one, and begins the next when there is one.</summary>
    private void ClaimCar()
    {
        bool? started = null;
        In(() =>
            World.Current.Routines.Start(BotClaimAndStartNewCar.ClaimAndStartNext(next => started = next), "campaign")
        );
        Until(() => started is not null, StepFrames, "the finished car to be claimed");
        report.CarsFinished++;
        Log($"car {report.CarsFinished} finished{(started == true ? "" : ", no car left")}");
        if (started == false)
            report.AllCarsDone = true;
        ClearHome();
    }
}
