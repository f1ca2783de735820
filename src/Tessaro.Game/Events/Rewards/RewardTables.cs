namespace Tessaro.Events;

/// <summary>The reward tables the game ships with, used until remote tables arrive.</summary>
public static class RewardTables
{
    public static EventDataSet BuiltIn() =>
        new()
        {
            seasonPassData = SeasonPassTable.BuiltIn(),
            bookHuntData = BookHunt(),
            energyWarData =
            [
                new EnergyWarDataSet
                {
                    prizeData = [P(PrizeID.Coin, 500), P(PrizeID.HammerBooster, 1)],
                    chestId = PrizeID.GoldenChest,
                },
            ],
            mechanicCupData = Ranks(10, 1),
            carRaceData = Ranks(3, 1),
            carRaceData_1 = Ranks(3, 1),
            carRaceData_2 = Ranks(3, 2),
            carRaceData_3 = Ranks(3, 3),
            teamArenaData = Ranks(5, 2),
            teamQuestData =
            [
                Milestone(150, PrizeID.WoodenChest, P(PrizeID.Coin, 150), P(PrizeID.HammerBooster, 1)),
                Milestone(
                    400,
                    PrizeID.SilverChest,
                    P(PrizeID.Coin, 300),
                    P(PrizeID.RocketStartBooster, 1),
                    P(PrizeID._30MinuteLive, 1800)
                ),
                Milestone(
                    800,
                    PrizeID.GoldenChest,
                    P(PrizeID.Coin, 600),
                    P(PrizeID.DrillBooster, 1),
                    P(PrizeID._1HourLive, 3600)
                ),
            ],
            myTeamData = Ranks(3, 1),
            droneRiseData = DroneRise(),
            worldLeagueData = Ranks(10, 2),
        };

    static PrizeData P(PrizeID id, int number) => new(id, number);

    /// <summary>Ranks 1 to 3 win chests, the others a single prize; <paramref name="scale"/> grows every amount.</summary>
    static List<RankDataSet> Ranks(int count, int scale) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(rank =>
                    rank switch
                    {
                        0 => Chest(
                            PrizeID.GoldenChest,
                            P(PrizeID.Coin, 1000 * scale),
                            P(PrizeID.HammerBooster, scale),
                            P(PrizeID._1HourLive, 3600)
                        ),
                        1 => Chest(PrizeID.SilverChest, P(PrizeID.Coin, 600 * scale), P(PrizeID.DrillBooster, scale)),
                        2 => Chest(
                            PrizeID.WoodenChest,
                            P(PrizeID.Coin, 400 * scale),
                            P(PrizeID.RocketStartBooster, scale)
                        ),
                        _ => new RankDataSet { prizeData = [P(PrizeID.Coin, (250 - 20 * rank) * scale)] },
                    }
                ),
        ];

    static RankDataSet Chest(PrizeID chest, params PrizeData[] prizes) => new() { prizeData = prizes, chestId = chest };

    static MilestoneDataSet Milestone(int milestone, PrizeID chest, params PrizeData[] prizes) =>
        new()
        {
            milestone = milestone,
            prizeData = prizes,
            chestId = chest,
        };

    /// <summary>
    /// Twenty-four stages of rising battery needs, 4,752 in all; every sixth stage pays a chest. A won normal level
    /// brings about 100 to 200 batteries (its red chips and ten a move left, three or five times on harder levels),
    /// so a keen player reaches the last stage in some thirty levels, within the hunt's three days.
    /// </summary>
    const int FirstStageBatteries = 60;
    const int BatteriesAddedPerStage = 12;

    static List<BookHuntDataSet> BookHunt() =>
        [
            .. Enumerable
                .Range(0, 24)
                .Select(stage => new BookHuntDataSet
                {
                    bookNumRequire = FirstStageBatteries + stage * BatteriesAddedPerStage,
                    prizeData =
                        stage % 6 == 5
                            ? [P(PrizeID.Coin, 100 + 40 * stage), P(PrizeID.HammerBooster, 1)]
                            : [P(PrizeID.Coin, 40 + 10 * stage)],
                    chestId = PrizeID.None,
                }),
        ];

    /// <summary>Ten stages, ten drones apart (the fourth at 40, the seventh at 70, the tenth at 100).</summary>
    static List<DroneRiseDataSet> DroneRise() =>
        [
            .. Enumerable
                .Range(1, 10)
                .Select(stage => new DroneRiseDataSet
                {
                    milestone = stage * 10,
                    prizeData =
                        stage % 3 == 0 || stage == 10
                            ? [P(PrizeID.Coin, 60 * stage), P(PrizeID.BombStartBooster, 1)]
                            : [P(PrizeID.Coin, 40 * stage)],
                    chestId = stage == 10 ? PrizeID.GoldenChest : PrizeID.None,
                }),
        ];
}
