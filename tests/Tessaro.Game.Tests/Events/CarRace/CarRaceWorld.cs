/*
 * Builds the worlds and races that the car race tests start from. Create prepares the network,
 * game length and player; Started opens the event for three days; Racing goes on to join it and
 * pins the opponents. Started and Racing work on the shared BoatRaceStatus instance, so a world
 * must be set up before them.
 */
using Tessaro.Engine.Platform;
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>Races on a reachable network with a long game, the player at level 60.</summary>
public static class CarRaceWorld
{
    public const int StartLevel = 60;

    public static LiveOpsWorld Create(int lastLevel = 200, bool online = true)
    {
        var world = new LiveOpsWorld();
        // Having this service registered is what counts as being online; its requests fail, so a
        // join needs profiles in cacheDataRes.
        if (online)
            Engine.World.Current.Services.Register<IHttpService>(new FailingHttp());
        LevelFileManager.Instance = new LevelFileManager { maxLevel = lastLevel };
        PlayerStatus.Instance.id = "me";
        PlayerStatus.Instance.level = StartLevel;
        return world;
    }

    public static BoatRaceStatus Started()
    {
        var race = BoatRaceStatus.Instance;
        race.StartEvent(LiveOpsID.Boat_Race, LiveOpsWorld.Now.AddDays(3));
        return race;
    }

    /// <summary>
    /// A profile with a team gets a fixed club id of 7, and one without a team gets 0.
    /// </summary>
    public static EventResItemData Profile(string id, string name, string team = "") =>
        new()
        {
            id = id,
            n = name,
            cN = team,
            cId = team.Length > 0 ? 7 : 0,
        };

    /// <summary>A joined race whose opponents stand at the given markers, with no schedule left to run.</summary>
    public static BoatRaceStatus Racing(params int[] opponentMarkers)
    {
        var race = Started();
        race.cacheDataRes = new EventResData
        {
            arr =
            [
                Profile("first", "Skipped"),
                .. opponentMarkers.Select((_, i) => Profile("p" + i, "Rival" + i, "Team")),
            ],
        };
        bool? joined = null;
        race.JoinEvent(ok => joined = ok);
        Assert.True(joined);
        // The profile "first" was used up for the player, so the first marker belongs to index 1.
        // The stamp lies out of reach instead of the list being emptied, because UpdateScore draws
        // a new schedule for an empty one. With fewer than four markers, the remaining opponents
        // keep their drawn schedules.
        for (var i = 0; i < opponentMarkers.Length; i++)
        {
            race.fakePlayers[i + 1].botLevel = opponentMarkers[i];
            race.fakePlayers[i + 1].timeStamps = [int.MaxValue];
        }
        Assert.Equal(S.Joined, race.state);
        return race;
    }
}
