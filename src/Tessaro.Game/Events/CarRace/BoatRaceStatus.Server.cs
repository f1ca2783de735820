using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class BoatRaceStatus
{
    const string ServerBlockKey = "CarRace";

    /// <summary>Writes the race into its section of the server document and asks for the document to be sent.</summary>
    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.CarRaceData;
            WriteServerData(section);
            section.UpdateCarRaceData(ServerMinutes(StartTime), (int)winType, startLevel, endLevel, GetBotScores());
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus PushServer", error);
        }
    }

    /// <summary>
    /// Takes the server's copy of the event. A race running there is raced on here against opponents drawn anew
    /// for the same plan, from the original start and with the stored markers; when none can be drawn the
    /// calendar decides whether the event starts afresh or ends. Pushes stay blocked until this is settled.
    /// </summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.CarRaceData;
            ReadServerData(section);
            if (!IsState(EventState.Joined, EventState.Claimable))
                return;
            winType = (CarRaceWinType)section.wT;
            ServerDataSave.BlockServerData(ServerBlockKey);
            JoinEvent(joined => RestoreRace(joined, section));
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus ReadServer", error);
            ServerDataSave.UnblockServerData(ServerBlockKey);
        }
    }

    void RestoreRace(bool joined, CarRaceServerData section)
    {
        try
        {
            if (joined)
                TakeServerRace(section);
            else
                RestartFromCalendar();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("BoatRaceStatus ReadServer", error);
        }
        finally
        {
            ServerDataSave.UnblockServerData(ServerBlockKey);
        }
    }

    void TakeServerRace(CarRaceServerData section)
    {
        startLevel = section.sL;
        endLevel = section.eL;
        StartTime = DateTimeUtils.DateUtils.Jan1St2023.AddMinutes(section.sT);
        UpdateBotScores(section.BotScores);
        UpdateScore();
    }

    void RestartFromCalendar()
    {
        var (active, rowId, seconds) = LiveOpsConfig.Instance.IsActive(originalID, FirstUnlock);
        if (active)
            StartEvent(rowId, AsynDateTime.GoogleNow.AddSeconds(seconds));
        else
            EndEvent();
    }

    static int ServerMinutes(DateTime time) =>
        (int)Math.Max(0, Math.Truncate((time - DateTimeUtils.DateUtils.Jan1St2023).TotalMinutes));
}
