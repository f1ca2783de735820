using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class BookHuntStatus
{
    /// <summary>Writes the run's head, the batteries and the stage into the server section, then sends the document.</summary>
    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.BatteryHunterData;
            WriteServerData(section);
            section.UpdateBatteryHunterData(acquiredNumber, currentStage);
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BookHuntStatus PushServer", error);
        }
    }

    /// <summary>Takes the server's run; the stage's need is loaded again with the next stage data.</summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.BatteryHunterData;
            ReadServerData(section);
            currentStage = section.st;
            acquiredNumber = section.bN;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BookHuntStatus ReadServer", error);
        }
    }
}
