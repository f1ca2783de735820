/*
 * Checks that a car race and an endless treasure event survive being written to JSON and read
 * back. RoundTrip converts each status with the shared compact options, and the test then asserts
 * on the fields a resumed event depends on.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>Both events' local documents come back as they were written, so a restart resumes the race or ladder.</summary>
public sealed class CarRaceDocumentTests
{
    static T RoundTrip<T>(T state)
    {
        var text = System.Text.Json.JsonSerializer.Serialize(state, Tessaro.Foundation.FieldContract.Compact);
        var back = System.Text.Json.JsonSerializer.Deserialize<T>(text, Tessaro.Foundation.FieldContract.Compact)!;
        // Writing the copy again and comparing texts catches a value that was saved but lost or
        // changed on reading. A field that is not written at all would slip through, which is why
        // the test also asserts on single fields.
        Assert.Equal(text, System.Text.Json.JsonSerializer.Serialize(back, Tessaro.Foundation.FieldContract.Compact));
        return back;
    }

    [Fact]
    public void A_won_race_and_a_climbed_ladder_survive_their_documents()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Racing(64, 63, 62, 61);
        race.fakePlayers[1].timeStamps = [120, 300];
        // Puts the player on the finish line while the opponents stand at 64 to 61, so UpdateScore
        // settles the race with rank 1 before it is saved.
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel + BoatRaceStatus.LevelCount;
        race.UpdateScore();
        var back = RoundTrip(race);
        Assert.Equal((S.Claimable, 1, race.startTimeStr), (back.state, back.rank, back.startTimeStr));
        Assert.Equal(race.GetBotScores(), back.GetBotScores());
        Assert.Equal([120, 300], back.fakePlayers[1].timeStamps);
        Assert.Equal(race.fakePlayers.Select(static r => r.name), back.fakePlayers.Select(static r => r.name));

        var treasure = new EndlessTreasureStatus();
        treasure.StartEvent(LiveOpsID.EndlessTreasure_1, LiveOpsWorld.Now.AddDays(7));
        treasure._claimedIndex = 5;
        treasure._inAppType = PlayerInAppType.IAP;
        var kept = RoundTrip(treasure);
        Assert.Equal((S.Joined, 5, PlayerInAppType.IAP), (kept.state, kept.claimedIndex, kept.inAppType));
    }
}
