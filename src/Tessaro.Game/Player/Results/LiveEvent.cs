namespace Tessaro.Player;

/// <summary>The live features whose progress a level result or the home start sequence touches.</summary>
public enum LiveEvent
{
    SeasonPass,
    PiggyBank,
    TopLeague,
    BookHunt,
    EnergyWar,
    ArchitectureCup,
    BoatRace,
    TeamArena,
    TeamQuest,
    DroneRise,
    SurvivalBattle,
    LuckySpin,
    DailyLogin,
    EndlessTreasure,
}

/// <summary>The join states the coordinator tests: the event states' stored numbers.</summary>
public static class JoinState
{
    public const int NotStart = (int)EventStatus.EventState.NotStart;
    public const int Started = (int)EventStatus.EventState.Started;
    public const int Joined = (int)EventStatus.EventState.Joined;
    public const int Claimable = (int)EventStatus.EventState.Claimable;
    public const int FinishAfterJoin = (int)EventStatus.EventState.FinishAfterJoin;
}
