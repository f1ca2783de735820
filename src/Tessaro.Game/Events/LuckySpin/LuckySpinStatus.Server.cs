using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class LuckySpinStatus
{
    const string ServerBlockKey = "LuckySpin";

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.LuckySpinData;
            WriteServerData(section);
            section.LuckySpinUpdateData(_startLevel, _winCount, _spinnedIndex, _reward);
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("LuckySpin PushServer", error);
        }
    }

    /// <summary>
    /// Restores a joined or claimable run as stored: the capped win count is taken directly, so neither state loses
    /// earned spins and no milestone is counted twice. Pushes stay blocked only while the run is rebuilt.
    /// </summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.LuckySpinData;
            ReadServerData(section);
            if (IsState(EventState.Joined, EventState.Claimable))
                RestoreRun(section);
            base.ReadServer(onReadDone);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("LuckySpin ReadServer", error);
        }
        finally
        {
            ServerDataSave.UnblockServerData(ServerBlockKey);
        }
    }

    void RestoreRun(LuckySpinServerData section)
    {
        ServerDataSave.BlockServerData(ServerBlockKey);
        _startLevel = section.sl;
        _winCount = Math.Clamp(section.wc, 0, MaxWins);
        if (_winCount >= MaxWins)
            _state = EventState.Claimable;
        spinnedIndex = Math.Clamp(section.si, -1, LastSpin);
        _reward = Math.Max(0, section.r);
        Save();
    }
}
