using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class DroneRiseStatus
{
    const string PushBlock = "DroneRise";

    /// <summary>Writes the run's head, the count, the propellers and the claimed stages, then sends the document.</summary>
    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.DroneRiseData;
            WriteServerData(section);
            section.UpdateDroneRiseData(droneNum, currentPropeller, ClaimedPositions());
            // The section's own setter keeps an earlier list when given an empty one, which would carry the last
            // run's claims into a new run on the server.
            section.cL = ClaimedPositions();
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("DroneRiseStatus PushServer", error);
        }
    }

    /// <summary>Takes the server's run; a joined or claimable one also brings its count, propellers and claims.</summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.DroneRiseData;
            ReadServerData(section);
            if (_state is EventState.Joined or EventState.Claimable)
                ApplyRun(section);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("DroneRiseStatus ReadServer", error);
        }
    }

    void ApplyRun(DroneRiseServerData section)
    {
        ServerDataSave.BlockServerData(PushBlock);
        try
        {
            DroneNum = section.DroneNum;
            CurrentPropeller = section.PropellerNum;
            var stages = StageList;
            foreach (var position in section.ClaimedList)
                if (position >= 0 && position < stages.Count)
                    stages[position].prizeClaimed = true;
            Save();
        }
        finally
        {
            ServerDataSave.UnblockServerData(PushBlock);
        }
    }

    List<int> ClaimedPositions() =>
        [
            .. StageList
                .Select(static (stage, i) => (stage, i))
                .Where(static s => s.stage.prizeClaimed)
                .Select(static s => s.i),
        ];
}
