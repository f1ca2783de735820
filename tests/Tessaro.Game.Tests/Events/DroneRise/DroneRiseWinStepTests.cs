using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Events;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Popups;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.DroneRise;

/// <summary>The drones won by a level fly into the Drone Rise's card, and the win screen's steps go on afterwards.</summary>
[Collection(LevelSessions.Other)]
public sealed class DroneRiseWinStepTests() : LevelWorldTest(3, new InputState())
{
    // The drones' card step once waited for an animation that never ended, so every later step of its sequence (here
    // a team event's joining) stood until the player's tap skipped it.
    [Fact]
    public void The_drones_land_and_the_team_arena_is_joined_after_them()
    {
        using var scope = world.Enter();
        PlayerStatus.Instance.Level = 80;
        SceneLoader.LoadLevel(3);
        for (var i = 0; i < 600 && LevelCompletePopup.Instance is null; i++)
            world.Step();
        var row = LevelCompletePopup.Instance!.eventManager!;
        EventViews.Register();
        var drone = DroneRiseStatus.Instance;
        drone.StartEvent(LiveOpsID.Ballone_Rise, new DateTime(2026, 1, 5));
        drone.state = S.Joined;
        ClanStatus.Instance.clanJoined = true;
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(LiveOpsID.Team_Battle, new DateTime(2026, 1, 5));
        row.SetEventData([drone, arena]);

        var steps = row.CheckClaimSequence(new Result { droneCollected = 2 });
        var card = Assert.Single(steps.OfType<EventClaimSeqAction>(), s => s.infoBase is DroneRiseInfo);
        steps.Add(new TeamArenaJoinSeqAction(300));
        var sequences = SequenceManager.Instance;
        sequences.StartSequence(steps);
        for (var i = 0; i < 900 && sequences.IsPlayingSequence; i++)
            world.Step();

        Assert.False(sequences.IsPlayingSequence);
        Assert.Equal(SeqActionState.Completed, card.state);
        Assert.Equal(S.Joined, arena.state);
    }
}
