using Tessaro.Services.Remote;

namespace Tessaro.Events;

public sealed partial class ArchitectureCupStatus
{
    const int FakeProfileCount = 50;

    // Set between the automatic grant at the real end and the change to Finished that follows it.
    bool prizeGranted;

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        cupNum = 0;
        rank = OUT_RANK;
        base.StartEvent(activeID, endTime);
        PRManager.Instance.PRModifyAdd(PRItemId.MechanicCupJoin, 1);
    }

    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.Joined)
            OnJoined();
        else if (_state == EventState.Finished && prizeGranted)
            CloseGrantedRun();
        else if (_state == EventState.Finished && cupNum > 0)
            SettleAtEnd();
    }

    /// <summary>Joining starts the count at one cup, on the board of the join day.</summary>
    void OnJoined()
    {
        cupNum = 1;
        rank = OUT_RANK;
        finalScores = [];
        if (serverId != TodayId)
            serverId = TodayId;
        Save();
        ReadFakeProfiles();
        UpdateRank(null);
    }

    void SettleAtEnd()
    {
        if (!InPrizeRank)
        {
            state = EventState.FinishAfterJoin;
            return;
        }
        PRManager.Instance.PRModifyAdd(RankCounter(rank), 1);
        state = EventState.Claimable;
    }

    static PRItemId RankCounter(int rank) =>
        rank switch
        {
            1 => PRItemId.MechanicCup1,
            2 => PRItemId.MechanicCup2,
            _ => PRItemId.MechanicCup310,
        };

    /// <summary>At the real end the rank is read once more, and the refreshed rank decides the prize.</summary>
    public override void OnTimerOut()
    {
        base.OnTimerOut();
        if (IsState(EventState.NotStart, EventState.FinishChecked))
            return;
        UpdateRank(() =>
        {
            if (IsState(EventState.NotStart, EventState.FinishChecked))
                return;
            state = InPrizeRank ? EventState.Claimable : EventState.FinishAfterJoin;
        });
    }

    /// <summary>
    /// The prize was still unclaimed at the real end: it is granted here, once, and the run is closed as seen, so the
    /// refresh that follows cannot offer the same prize again.
    /// </summary>
    public override void OnUnclaimFinished()
    {
        base.OnUnclaimFinished();
        var table = DataSetter.Instance.MechanicCupData;
        var index = rank - 1;
        if (index >= 0 && index < table.Count && table[index].prizeData.Length > 0)
            UserAssistant.ClaimPrizes(table[index].prizeData, PrizeSource);
        prizeGranted = true;
    }

    void CloseGrantedRun()
    {
        prizeGranted = false;
        state = EventState.FinishChecked;
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Mechanic_Cup, LiveOpsID.Mechanic_Cup);
        finalScores ??= [];
        fakeProfiles ??= [];
        unlockLevel = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.MechanicCupUnlockLevel, DefaultUnlockLevel);
        if (HasJoined)
            RefreshJoined();
        if (IsFinished)
            return;
        if (IsState(EventState.Started, EventState.Joined))
            return;
        if (IsClaimable)
            state = EventState.Finished;
        state = EventState.NotStart;
    }

    void RefreshJoined()
    {
        if (fakeProfiles is not { Count: > 0 })
        {
            fakeProfiles = FlagManager.Instance?.GetFakePlayers(FakeProfileCount) ?? [];
            Save();
        }
        UpdateRank(null);
    }
}
