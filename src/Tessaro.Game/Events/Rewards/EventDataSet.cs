namespace Tessaro.Events;

/// <summary>
/// The reward tables of every live event in one record. Its JSON form, with these field names, is the remote value,
/// the cached document and the authoring export alike.
/// </summary>
[Serializable]
public sealed class EventDataSet
{
    public List<SeasonPassDataSet>? seasonPassData = [];
    public List<BookHuntDataSet>? bookHuntData = [];
    public List<EnergyWarDataSet>? energyWarData = [];
    public List<RankDataSet>? mechanicCupData = [];
    public List<RankDataSet>? carRaceData = [];
    public List<RankDataSet>? carRaceData_1 = [];
    public List<RankDataSet>? carRaceData_2 = [];
    public List<RankDataSet>? carRaceData_3 = [];
    public List<RankDataSet>? teamArenaData = [];
    public List<MilestoneDataSet>? teamQuestData = [];
    public List<RankDataSet>? myTeamData = [];
    public List<DroneRiseDataSet>? droneRiseData = [];
    public List<RankDataSet>? worldLeagueData = [];
}

/// <summary>A stage of the battery hunt: the batteries it needs and its prize.</summary>
[Serializable]
public sealed class BookHuntDataSet
{
    public int bookNumRequire;
    public PrizeData[] prizeData = [];
    public PrizeID chestId = PrizeID.None;
}

/// <summary>The prize of one rank (or one stage or chest in the derived rows): one prize, or several shown as a chest.</summary>
[Serializable]
public class RankDataSet
{
    public PrizeData[] prizeData = [];
    public PrizeID chestId = PrizeID.None;
}

/// <summary>The prize of rank 1 of the energy battle.</summary>
[Serializable]
public sealed class EnergyWarDataSet
{
    public PrizeData[] prizeData = [];
    public PrizeID chestId = PrizeID.None;
}

/// <summary>A stage of the drone rise: its prize and the drones that reach it.</summary>
[Serializable]
public sealed class DroneRiseDataSet : RankDataSet
{
    public int milestone;
}

/// <summary>A team chest: its prize and the team total that opens it.</summary>
[Serializable]
public sealed class MilestoneDataSet : RankDataSet
{
    public int milestone;
}
