/*
 * Lets the testers' panel run the decoration bot, step the car from the keyboard, switch cars and
 * move the decoration to another step. Choosing a car rewrites the progress of the whole car table
 * before the new car is spawned. The step buttons all end in ResetToVisible, which passes the id
 * of the chosen step to the current car manager.
 */
using Tessaro.Bots;
using Tessaro.Cars;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    [OptionCategory("Car")]
    public void TestCar()
    {
        var bot = DecorBot.Instance;
        bot.Starting = !bot.Starting;
        QvLogger.Log("Bot starting: " + (bot.Starting ? "True" : "False"));
    }

    /// <summary>Drives the car's next step from the keyboard (R, S, Return, X, a number); a second press ends it.</summary>
    [OptionCategory("Car")]
    public void StepKeys()
    {
        if (CarDecorManager.Instance is { } manager)
            CarTest.Toggle(manager);
    }

    /// <summary>The chosen car: cars before it become finished, it and every car after it start afresh.</summary>
    [OptionCategory("Car")]
    public int CarIndex
    {
        get => carIndex;
        set
        {
            var table = CarConfigManager.Instance.carAssets;
            if (table.Count == 0)
                return;
            // With three cars, 7 becomes 2 and -1 becomes 0. Clamping comes before the comparison,
            // so an out-of-range value that lands on the current car leaves its progress alone.
            var index = Math.Clamp(value, 0, table.Count - 1);
            if (index == carIndex)
                return;
            carIndex = index;
            var cars = CarDataManager.Instance;
            for (var i = 0; i < table.Count; i++)
                SetCarProgress(cars.Item(table[i].itemID), done: i < index);
            // The data is changed even when no car manager exists; only the spawning is skipped
            // then.
            cars.CurrentCar = table[index].itemID;
            CarDecorManager.Instance?.SpawnCar(table[index].itemID, null);
        }
    }

    private static void SetCarProgress(CarData car, bool done)
    {
        car.finished = done;
        car.unlocked = done;
        foreach (var step in car.actionDatas)
            step.finished = done;
        CarDataManager.Save();
    }

    [OptionCategory("Car")]
    public void PrevAction() => ResetToNeighbour(-1);

    [OptionCategory("Car")]
    public void NextAction() => ResetToNeighbour(+1);

    [OptionCategory("Car")]
    public void DecorFull() => ResetToVisible(static steps => steps[^1]);

    [OptionCategory("Car")]
    public void ResetDecor() => ResetToVisible(static steps => steps[0]);

    /// <summary>
    /// A car without a latest action, or with one missing from the list, counts as standing at step
    /// 0. The clamp stops at both ends: with five steps, +1 from position 4 stays at 4.
    /// </summary>
    private static void ResetToNeighbour(int offset) =>
        ResetToVisible(steps =>
        {
            var data = CarDataManager.Instance.Item(CarDecorManager.Instance!.currentCar!.id);
            var latest = data.GetLatestAction()?.id ?? steps[0].id;
            var position = Math.Max(0, steps.FindIndex(s => s.id == latest));
            return steps[Math.Clamp(position + offset, 0, steps.Count - 1)];
        });

    /// <summary>
    /// The choice runs only when a manager with at least one step exists, so the callers may index
    /// the first or last step without checking.
    /// </summary>
    private static void ResetToVisible(Func<List<CarAction>, CarAction> choose)
    {
        if (CarDecorManager.Instance is not { ActionManager: { } actions } manager)
            return;
        var steps = actions.DecorActions;
        if (steps.Count == 0)
            return;
        manager.ResetDecorState(choose(steps).id);
    }
}
