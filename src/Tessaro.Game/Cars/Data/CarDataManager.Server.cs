using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Services.Analytics;

namespace Tessaro.Cars;

public sealed partial class CarDataManager
{
    // Car ids the server may name as the current car; Car_0 is not one of them.
    private const int FirstServerCar = (int)ItemID.Car_1;
    private const int LastServerCar = (int)ItemID.Car_99;
    private const float ServerCarRetrySeconds = 5f;

    private static readonly WorldLocal<ServerRead> serverRead = new(() => new ServerRead());

    /// <summary>Writes the car section ("cC" and "dD") into the server document and pushes it.</summary>
    public override void PushServer(Action<bool>? callback)
    {
        if (!ServerDataSave.CanPushServer)
            return;
        try
        {
            ServerDataSave.ServerData!.DecorData = BuildServerList();
            ServerDataSave.ServerData.CurrentCar = (int)currentCar;
            base.PushServer(callback);
        }
        catch (Exception e)
        {
            QvAnalytic.Error("CarDataManager PushServer", e);
        }
    }

    /// <summary>One entry per unlocked car, with its finished steps; "fi" carries the reward flag.</summary>
    public List<DecorServerData> BuildServerList() =>
        carDatas
            .Where(static c => c.unlocked)
            .Select(static c => new DecorServerData
            {
                cId = (int)c.id,
                fi = c.claimedPrize,
                aD = c
                    .actionDatas.Where(static a => a.finished)
                    .Select(static a => new CarActionServerData { id = (int)a.id, cD = a.customData })
                    .ToList(),
            })
            .ToList();

    /// <summary>The server's current car: "cC" when it is a usable car id, else the last "dD" entry's car.</summary>
    public static ItemID GetServerCurrentCar()
    {
        var document = ServerDataSave.ServerData;
        if (document is null)
            return 0;
        if (document.cC is >= FirstServerCar and <= LastServerCar)
            return (ItemID)document.cC;
        var list = document.dD;
        return list is { Count: > 0 } ? (ItemID)list[^1].cId : 0;
    }

    /// <summary>
    /// Takes the car section of a newer server copy. When the server's car differs from ours its model is loaded
    /// first; pushes stay blocked until that load succeeds, and a failed load is tried again until it does.
    /// </summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            var list = ServerDataSave.ServerData?.dD;
            if (list is null || list.Count == 0)
            {
                onReadDone?.Invoke();
                return;
            }
            SequenceTutCompleted = true;
            var serverCar = GetServerCurrentCar();
            if (serverCar == currentCar)
            {
                OnLastServerCarDownloaded(list);
                onReadDone?.Invoke();
                return;
            }
            ServerDataSave.WaitingDownloadCar = true;
            serverRead.Value.pending = (serverCar, list, onReadDone);
            TryServerCarLoad();
        }
        catch (Exception e)
        {
            QvAnalytic.Error("CarDataManager ReadServer", e);
            onReadDone?.Invoke();
        }
    }

    private void TryServerCarLoad()
    {
        if (serverRead.Value.pending is not var (car, list, done))
            return;
        LoadCarKeyedAsset(car, _ => OnServerCarLoaded(car, list, done), ScheduleServerCarRetry, isSceneRoutine: false);
    }

    private void OnServerCarLoaded(ItemID car, List<DecorServerData> list, Action? done)
    {
        serverRead.Value.pending = null;
        ServerDataSave.WaitingDownloadCar = false;
        Item(car).Downloaded = true;
        OnLastServerCarDownloaded(list);
        done?.Invoke();
    }

    private void ScheduleServerCarRetry()
    {
        if (RoutineHandler.Instance is not { } runner)
            return;
        runner.StartRoutine(RetryLater());
    }

    private IEnumerator<object?> RetryLater()
    {
        yield return Wait.ForRealSeconds(ServerCarRetrySeconds);
        TryServerCarLoad();
    }

    /// <summary>Applies the server's car list over the local progress and puts its cars first.</summary>
    public void OnLastServerCarDownloaded(List<DecorServerData> list)
    {
        ServerDataSave.EnableServerData = false;
        try
        {
            CurrentCar = GetServerCurrentCar();
            var remembered = ApplyServerCars(list);
            if (list.Count > 0 && list[0].fi)
                CheckDoneCarTutorial();
            MoveToFront(remembered, list);
            Save();
        }
        catch (Exception e)
        {
            QvAnalytic.Error("CarDataManager OnLastServerCarDownloaded", e);
        }
        finally
        {
            ServerDataSave.EnableServerData = true;
        }
    }

    private List<CarData> ApplyServerCars(List<DecorServerData> list)
    {
        var remembered = new List<CarData>();
        for (var i = carDatas.Count - 1; i >= 0; i--)
        {
            var car = carDatas[i];
            var entry = list.Find(e => e.cId == (int)car.id);
            if (entry is null)
            {
                car.Unlocked = false;
                continue;
            }
            remembered.Add(car);
            car.Unlocked = true;
            car.Finished = entry.fi;
            car.ClaimedPrize = entry.fi;
            foreach (var step in entry.ActionData)
            {
                var record = car.Item((CarActionID)step.id);
                record.Finished = true;
                record.CustomData = step.cD;
                if ((CarActionID)step.id == CarActionID.ChangeCarColor)
                    Tutorials.TutorialManager.CheckTutorialDone(Tutorials.TutID.CarPaintIntro);
            }
        }
        return remembered;
    }

    private void MoveToFront(List<CarData> remembered, List<DecorServerData> list)
    {
        var ordered = remembered.OrderBy(c => list.FindIndex(e => e.cId == (int)c.id)).ToList();
        foreach (var car in ordered)
            carDatas.Remove(car);
        carDatas.InsertRange(0, ordered);
    }

    /// <summary>A server read waiting for its car's model.</summary>
    private sealed class ServerRead
    {
        public (ItemID car, List<DecorServerData> list, Action? done)? pending;
    }
}
