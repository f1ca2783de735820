/*
 * Writes event states to JSON and reads them back with the same FieldContract.Compact options.
 * Each state is first moved away from its defaults, because a lost field that held its default
 * would go unnoticed.
 */
using System.Text.Json;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.Events;

/// <summary>Each state's local document comes back as it was written.</summary>
public sealed class EventDocumentTests
{
    /// <summary>
    /// The two texts must match, but that alone would miss a field left out of both; the key, read
    /// from the live objects, catches it. Add to the key whatever a state must not lose.
    /// </summary>
    static void RoundTrips<T>(T state, Func<T, object> key)
        where T : class
    {
        var text = JsonSerializer.Serialize(state, FieldContract.Compact);
        var back = JsonSerializer.Deserialize<T>(text, FieldContract.Compact)!;
        Assert.Equal(text, JsonSerializer.Serialize(back, FieldContract.Compact));
        Assert.Equal(key(state), key(back));
    }

    [Fact]
    public void Season_pass_piggy_bank_lucky_spin_and_daily_login_documents_round_trip()
    {
        using var world = new LiveOpsWorld();
        var pass = new SeasonPassStatus();
        pass.UpdateSeasonData();
        pass.StartEvent(LiveOpsID.Season_Pass, LiveOpsWorld.Now.AddDays(5));
        pass.AccquiredKey += 9;
        RoundTrips(pass, p => (p.currentSeasonNumber, p.acquiredKey, p.ClaimedSequence(), p.state));

        var bank = new PiggyBankStatus();
        bank.StartEvent(LiveOpsID.Piggy_Bank, LiveOpsWorld.Now.AddDays(2));
        bank.CoinNum = 3100;
        RoundTrips(bank, b => (b.coinNum, b.claimable, b.state));

        var spin = new LuckySpinStatus();
        spin.StartEvent(LiveOpsID.Lucky_Spin, LiveOpsWorld.Now.AddDays(2));
        spin.state = EventStatus.EventState.Joined;
        spin.OnWinGame();
        RoundTrips(spin, s => (s.winCount, s.curTargetNumber, string.Join(",", s.randomNumbers), s.state));

        // Set before CheckOnStreak, so that the streak fields are checked along with it.
        var login = new DailyLoginStatus { unlockShowed = true };
        login.CheckOnStreak();
        RoundTrips(login, l => (l.streakDayNum, l.LastStreakDay));
    }
}
