/*
 * Uses a subclass that only counts calls to check when StatusBase saves, runs its unlock hook and
 * hears a remote fetch. Each test opens a LiveOpsWorld before it creates the status.
 */
using Tessaro.LiveOps;
using Tessaro.Services.Remote;

namespace Tessaro.Game.Tests.LiveOps;

public sealed class StatusBaseTests
{
    sealed class Counting : StatusBase
    {
        public int saves;
        public int unlocks;
        public int fetches;
        bool readDone;

        public override void Save() => saves++;

        public override void OnUnlockShowed() => unlocks++;

        public override void OnFirebaseFetchSuccess() => fetches++;

        public bool ReadCompletes()
        {
            // The result is true only if the callback has already run when ReadServer returns, so
            // False in the test means the base class did not complete the read at once.
            ReadServer(() => readDone = true);
            return readDone;
        }
    }

    [Fact]
    public void The_announced_flag_saves_on_each_change_and_runs_its_hook_only_when_set()
    {
        using var world = new LiveOpsWorld();
        var status = new Counting();
        status.UnlockShowed = true;
        // Setting the same value again is no change, so both counts stay at 1. Clearing the flag
        // afterwards saves once more but runs no hook.
        status.UnlockShowed = true;
        Assert.Equal((1, 1), (status.unlocks, status.saves));
        status.UnlockShowed = false;
        Assert.Equal((1, 2), (status.unlocks, status.saves));
        Assert.Equal(StatusBase.NoUnlockLevel, status.unlockLevel);
        Assert.False(status.ReadCompletes());
    }

    [Fact]
    public void A_state_loaded_twice_hears_each_fetch_once()
    {
        using var world = new LiveOpsWorld();
        var status = new Counting();
        status.OnLoaded();
        status.OnLoaded();
        FirebaseRemote.OnFetchSuccess.Invoke();
        Assert.Equal(1, status.fetches);
    }
}
