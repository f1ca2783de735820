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

/// <summary>The join states the coordinator tests, by their stored numbers.</summary>
public static class JoinState
{
    public const int NotStart = 0;
    public const int Started = 100;
    public const int Joined = 200;
    public const int Claimable = 300;
    public const int FinishAfterJoin = 450;
}
