/*
 * Checks how the player's local progress and the server's document are reconciled through
 * UserAssistant and the static ServerDataSave. The early tests give the two sides different levels
 * and call OnServerLoaded to see which one wins; the later ones pin the order in which states are
 * read and pushed, then run a full push, clear and apply cycle. A PlayerFixture has to be open
 * before the status singletons are touched. The server document and its level are static, so a
 * test that depends on them assigns them itself first.
 */
using System.Text.Json;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.Player;

public class SyncTests
{
    [Fact]
    public void AHigherServerLevelIsAppliedWithTheServersCoinsAndBoosters()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        PlayerStatus.Instance.SetLevel(4);
        var document = new ServerData();
        // The first number comes back below as the rocket count. It differs from the 6 and 5 after
        // it, so a mix-up with either of them would show.
        document.BoosterData.UpdateBoosterData(7, 6, 5, 0, 0, 0, 0);
        ServerDataSave.ServerData = document;
        ServerDataSave.ServerLevel = 12;

        coordinator.OnServerLoaded();

        Assert.Equal(12, PlayerStatus.Instance.level);
        Assert.Equal(7, BoosterStatus.Instance.Rocket.number);
        Assert.True(ServerDataSave.EnableServerData);
    }

    [Fact]
    public void AHigherLocalLevelIsPushed()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        PlayerStatus.Instance.SetLevel(12);
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = 4;
        // Only the local side holds 9, as the document is new. Finding 9 in bN afterwards shows
        // that local level 12 against server level 4 made OnServerLoaded write into the document
        // instead of reading from it.
        BoosterStatus.Instance.Bomb.number = 9;

        coordinator.OnServerLoaded();

        Assert.Equal(9, ServerDataSave.ServerData.BoosterData.bN);
        Assert.Equal(12, PlayerStatus.Instance.level);
    }

    [Fact]
    public void EachTickRunsTheBoosterTimers()
    {
        using var game = new PlayerFixture();
        var ticks = new List<string>();
        BoosterStatus.Instance.AddUnlimitedTime(PrizeIDs.Disco, 90);
        // Subscribed after the time is added, so anything raised by the addition itself is not
        // counted and the single entry comes from the one OnSyncTick call.
        BoosterStatus.Instance.Disco.onInfTimeTick.AddListener(ticks.Add);
        UserAssistant.OnSyncTick(AsynDateTime.GoogleNow);
        Assert.Single(ticks);
    }
}

file static class PrizeIDs
{
    public const Tessaro.Ui.PrizeID Disco = Tessaro.Ui.PrizeID.DiscoStartBooster;
}

public class ServerDocumentTests
{
    /// <summary>
    /// Joins the runtime type names with single spaces, so a state that is moved, missing or added
    /// changes the string.
    /// </summary>
    private static string Names(IEnumerable<I_ServerData> states) =>
        string.Join(' ', states.Select(s => s.GetType().Name));

    [Fact]
    public void TheStatesAreReadAndPushedInTheirFixedOrder()
    {
        using var game = new PlayerFixture();
        Assert.Equal(
            "PlayerStatus BoosterStatus PowerUpStatus SeasonPassStatus PiggyBankStatus BookHuntStatus "
                + "ArchitectureCupStatus DailyLoginStatus SurvivalBattleStatus EnergyWarStatus BoatRaceStatus",
            Names(UserAssistant.ServerReadBeforeLevel())
        );
        Assert.Equal(
            "LuckySpinStatus PipelineDataManager EndlessTreasureStatus DroneRiseStatus TeamArenaStatus TeamQuestStatus",
            Names(UserAssistant.ServerReadAfterLevel())
        );
        // The push list is not the two read lists joined: CarDataManager is pushed but not read
        // here, while LuckySpinStatus, PipelineDataManager and EndlessTreasureStatus are read but
        // not pushed.
        Assert.Equal(
            "PlayerStatus CarDataManager BoosterStatus PowerUpStatus SeasonPassStatus PiggyBankStatus BookHuntStatus "
                + "ArchitectureCupStatus DailyLoginStatus SurvivalBattleStatus EnergyWarStatus BoatRaceStatus "
                + "DroneRiseStatus TeamArenaStatus TeamQuestStatus",
            Names(UserAssistant.ServerPushOrder())
        );
    }

    [Fact]
    public void APushedDocumentAppliedOnAClearedGameGivesBackEveryState()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        PlayerStatus.Instance.SetLevel(30);
        PlayerStatus.Instance.Coin = 4321;
        BoosterStatus.Instance.Bomb.number = 6;
        PowerUpStatus.Instance.drill.num = 4;
        foreach (var state in EventStates())
        {
            // Two days ahead of the game's clock, so the joined events have not run out when the
            // document is applied.
            var end = AsynDateTime.GoogleNow.AddDays(2);
            state.EndTime = end;
            state.ActualEndTime = end;
            state.state = EventStatus.EventState.Joined;
        }
        SurvivalBattleStatus.Instance.finishedCount = 3;
        EnergyWarStatus.Instance.finishedCount = 2;
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = 30;

        // These write their sections as they change, outside the one push.
        LuckySpinStatus.Instance.PushServer(null);
        EndlessTreasureStatus.Instance.PushServer(null);
        UserAssistant.PushDataToServer();
        // Kept as text, because the document object can still change during the clear and the
        // later push.
        var pushed = Document();
        UserAssistant.ClearAll();
        // Shows that the clear really wiped the state; without this an apply that did nothing
        // could still pass.
        Assert.NotEqual(4321, PlayerStatus.Instance.Coin);
        Assert.DoesNotContain(EventStates(), s => s.state == EventStatus.EventState.Joined);
        // A new object built from the text, so only what survives serialisation can reach the
        // states.
        ServerDataSave.ServerData = JsonSerializer.Deserialize<ServerData>(pushed, FieldContract.Compact);
        coordinator.ApplyServerData();

        // Pushes the restored states again and expects the same text. A section the push leaves
        // alone would match anyway, so the checks below look at the states themselves.
        Assert.Equal(pushed, Document(afterPush: true));
        Assert.Equal(30, PlayerStatus.Instance.level);
        Assert.Equal(4321, PlayerStatus.Instance.Coin);
        Assert.Equal(6, BoosterStatus.Instance.Bomb.number);
        Assert.Equal(4, PowerUpStatus.Instance.drill.num);
        Assert.Equal((3, 2), (SurvivalBattleStatus.Instance.finishedCount, EnergyWarStatus.Instance.finishedCount));
        // The type name sits on both sides of the comparison only so that a failure says which
        // event lost its state.
        Assert.All(
            EventStates(),
            s => Assert.Equal((s.GetType().Name, EventStatus.EventState.Joined), (s.GetType().Name, s.state))
        );
        Assert.Empty(game.World.Errors.Recent);
    }

    // The events whose join state the document carries. A joined car race or energy war asks the server for its run
    // again before it counts, and the battle keeps only its finished runs.
    private static EventStatus[] EventStates() =>
        [
            SeasonPassStatus.Instance,
            PiggyBankStatus.Instance,
            BookHuntStatus.Instance,
            ArchitectureCupStatus.Instance,
            LuckySpinStatus.Instance,
            DroneRiseStatus.Instance,
            EndlessTreasureStatus.Instance,
        ];

    /// <summary>
    /// With afterPush the current states are first written into the shared document; without it the
    /// document is serialised as it stands.
    /// </summary>
    private static string Document(bool afterPush = false)
    {
        if (afterPush)
            UserAssistant.PushDataToServer();
        return JsonSerializer.Serialize(ServerDataSave.ServerData, FieldContract.Compact);
    }
}
