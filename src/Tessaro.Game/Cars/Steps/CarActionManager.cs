using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// The car's steps in restoration order, and the restoring of a spawned car to its saved progress: the saved records
/// are first made a finished prefix of the order, then every step shows its own state.
/// </summary>
public sealed class CarActionManager : Component
{
    public List<CarAction> carActions = [];
    public List<CarAction> unusedActions = [];

    /// <summary>The holder of the steps kept outside the order.</summary>
    public SceneObject? unusedActionHolder;

    /// <summary>The player's tasks: the steps that are not hidden, in order; a new list on every read.</summary>
    public List<CarAction> DecorActions => carActions.Where(static a => !a.isHidden).ToList();

    public List<CarAction> AllActions => [.. carActions, .. unusedActions];

    public void SetCar(ItemID carID)
    {
        var enable = ServerDataSave.EnableServerData;
        ServerDataSave.EnableServerData = false;
        var record = CarDataManager.Instance.Item(carID);
        NormaliseRecords(record);
        ServerDataSave.EnableServerData = enable;
        if (CarDecorManager.Instance is { } manager)
            manager.CanCombine = false;
        foreach (var step in carActions)
            step.SetCar(carID);
        if (CarDecorManager.Instance is { } again)
            again.CanCombine = true;
        LiftObject.Instance?.CombineLift();
    }

    private void NormaliseRecords(CarData record)
    {
        var ids = carActions.Select(static a => a.id).ToHashSet();
        record.actionDatas.RemoveAll(a => !ids.Contains(a.id));
        var last = carActions.LastOrDefault(a => !a.isHidden && record.Item(a.id).finished);
        foreach (var step in carActions)
            record.Item(step.id).Finished = false;
        if (last is null && !record.finished)
            return;
        foreach (var step in carActions)
        {
            record.Item(step.id).Finished = true;
            if (last?.endOverride is not null)
                last = FinishChain(record, last);
            if (ReferenceEquals(step, last) && !record.finished)
                return;
        }
    }

    /// <summary>Finishes the end-override chain of a step; its tail is where the finished prefix ends.</summary>
    private static CarAction FinishChain(CarData record, CarAction from)
    {
        var tail = from;
        while (tail.endOverride is { } next)
        {
            record.Item(next.id).Finished = true;
            tail = next;
        }
        return tail;
    }

    /// <summary>Steps before the one with the id are shown and recorded done; it and later ones are reset.</summary>
    public void ResetTo(CarActionID id)
    {
        var reached = false;
        foreach (var step in carActions)
        {
            reached |= step.id == id;
            if (reached)
                step.ResetState();
            else
            {
                step.OnStateActive();
                step.SetConfirmState();
            }
        }
    }

    public CarAction? FindAction(CarActionID id)
    {
        var found = carActions.FirstOrDefault(a => a.id == id) ?? unusedActions.FirstOrDefault(a => a.id == id);
        if (found is null)
            ErrorLog("Không tìm thấy action với id: " + id);
        return found;
    }

    public CarAction? FindAction(string actionName)
    {
        var found = carActions.FirstOrDefault(a => a.Owner.Name == actionName);
        if (found is null)
            ErrorLog("Không tìm thấy action tên: " + actionName);
        return found;
    }

    public void MoveActionToIndex(CarAction action, int index)
    {
        if (!carActions.Remove(action))
            return;
        carActions.Insert(index, action);
    }

    private static void ErrorLog(string text) => QvLogger.LogError(text);
}
