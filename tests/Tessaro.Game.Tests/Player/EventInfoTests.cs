/*
 * Checks the text that UserAssistant.GetFullEventInfo builds from the live events: segments joined
 * by underscores, each a short code followed by comma-separated numbers. Tests register a
 * FakeEvent, and where needed a RankStanding, then compare one segment of the result. The event's
 * state decides whether its numbers are reported or left at zero. Segment order and field counts
 * are part of the expected format, so a change to either breaks these tests.
 */
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.Player;

public class EventInfoTests
{
    /// <summary>
    /// These are zero-based positions in the text once it is split at the underscores, in the order
    /// that the no-event test spells out: SP is 0, GH 1, FH 2, CR 3 and so on up to TQ at 13.
    /// </summary>
    private const int Race = 3;
    private const int Cup = 4;
    private const int War = 5;
    private const int League = 8;
    private const int Arena = 9;
    private const int Quest = 13;

    /// <summary>
    /// An id without a code gives an empty string rather than an error, and variants such as Lava_1
    /// do not inherit the code of their base event.
    /// </summary>
    [Theory]
    [InlineData(LiveOpsID.Season_Pass, "SP")]
    [InlineData(LiveOpsID.Team_Battle, "TA")]
    [InlineData(LiveOpsID.Mechanic_Cup, "MC")]
    [InlineData(LiveOpsID.Flyer_Hunt, "FH")]
    [InlineData(LiveOpsID.Book_Hunt, "GH")]
    [InlineData(LiveOpsID.Ballone_Rise, "DR")]
    [InlineData(LiveOpsID.Lava, "SB")]
    [InlineData(LiveOpsID.Enegy_War, "EW")]
    [InlineData(LiveOpsID.Top_League, "RL")]
    [InlineData(LiveOpsID.Boat_Race, "CR")]
    [InlineData(LiveOpsID.Team_Quest, "TQ")]
    [InlineData(LiveOpsID.Lucky_Spin, "LS")]
    [InlineData(LiveOpsID.Elixir_Event, "MP")]
    [InlineData(LiveOpsID.Fortune_Event, "LJ")]
    [InlineData(LiveOpsID.Dancer_Pass, "")]
    [InlineData(LiveOpsID.Pinatra_Party, "")]
    [InlineData(LiveOpsID.Lava_1, "")]
    [InlineData(LiveOpsID.Piggy_Bank, "")]
    [InlineData(LiveOpsID.EndlessTreasure_1, "")]
    [InlineData(LiveOpsID.Lucky_Spin_1, "")]
    [InlineData(LiveOpsID.None, "")]
    public void EachEventHasItsShortCode(LiveOpsID id, string code) => Assert.Equal(code, EventShortCode.Of(id));

    [Fact]
    public void WithNoEventStartedEverySegmentIsZero()
    {
        using var game = new PlayerFixture();

        // Segments differ in length even when idle: LS has two numbers, SB and DR three, and TA
        // seven. A reader that splits by position depends on these zeros being written out.
        Assert.Equal(
            "SP,0,0,0,0_GH,0,0,0,0_FH,0,0,0,0_CR,0,0,0,0_MC,0,0,0,0_EW,0,0,0,0_SB,0,0,0_LS,0,0_RL,0,0,0,0"
                + "_TA,0,0,0,0,0,0,0_DR,0,0,0_MP,0,0,0,0_LJ,0,0,0,0,0,0_TQ,0,0,0,0,0,0",
            UserAssistant.GetFullEventInfo()
        );
    }

    /// <summary>
    /// Each row gives the event, state, info values, standing, segment position and expected text.
    /// In the cup rows the middle number is a gap in scores: third with 5 behind 7 gives 2, and the
    /// leader with 7 ahead of 5 gives -2. Rank 12 in a list of two takes the missing score as 0, so
    /// 0 - 1 gives -1, and rank 0 gives 0. The energy war measures from first place instead: 90 -
    /// 40 is 50.
    /// </summary>
    public static TheoryData<LiveEvent, int, int[], RankStanding?, int, string> States =>
        new()
        {
            // A race needs five players before it reports anything, even while joined.
            { LiveEvent.BoatRace, 200, [], Standing(20, 2, 30, 25, 20, 18), Race, "CR,200,0,0,0" },
            { LiveEvent.BoatRace, 200, [], Standing(20, 3, 30, 25, 20, 18, 10), Race, "CR,200,20,5,3" },
            { LiveEvent.BoatRace, 200, [], Standing(30, 1, 30, 25, 20, 18, 10), Race, "CR,200,30,-10,1" },
            { LiveEvent.BoatRace, 200, [], Standing(10, 5, 30, 25, 20, 18, 10), Race, "CR,200,10,0,5" },
            { LiveEvent.BoatRace, 100, [], Standing(20, 3, 30, 25, 20, 18, 10), Race, "CR,100,0,0,0" },
            // The cup reports once it has final scores, whatever its state.
            { LiveEvent.ArchitectureCup, 500, [], Standing(7, 1, 7, 5), Cup, "MC,500,7,-2,1" },
            { LiveEvent.ArchitectureCup, 500, [], Standing(5, 3, 9, 7, 5), Cup, "MC,500,5,2,3" },
            { LiveEvent.ArchitectureCup, 500, [], Standing(1, 12, 9, 8), Cup, "MC,500,1,-1,12" },
            { LiveEvent.ArchitectureCup, 500, [], Standing(4, 0, 9), Cup, "MC,500,4,0,0" },
            { LiveEvent.ArchitectureCup, 200, [], null, Cup, "MC,200,0,0,0" },
            { LiveEvent.EnergyWar, 200, [], Standing(40, 3, 90, 60, 40), War, "EW,200,40,50,3" },
            { LiveEvent.EnergyWar, 200, [], Standing(90, 1, 90, 60), War, "EW,200,90,-30,1" },
            { LiveEvent.EnergyWar, 300, [], Standing(90, 1, 90, 60), War, "EW,300,0,0,0" },
            { LiveEvent.TopLeague, 200, [12, 4], null, League, "RL,200,12,0,4" },
            { LiveEvent.TeamArena, 450, [7, 3, 2], null, Arena, "TA,450,7,0,3,0,0,2" },
            { LiveEvent.TeamQuest, 200, [5, 6], null, Quest, "TQ,200,0,0,0,0,0" },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void AnEventStateGivesItsSegment(
        LiveEvent liveEvent,
        int state,
        int[] info,
        RankStanding? standing,
        int segment,
        string expected
    )
    {
        using var game = new PlayerFixture();
        FakeEvent.Register(liveEvent, state).info = info;
        // A null standing registers nothing, which covers events that report from their info
        // values or have no scores yet.
        if (standing is not null)
            RankStandings.Register(liveEvent, () => standing);

        Assert.Equal(expected, UserAssistant.GetFullEventInfo().Split('_')[segment]);
    }

    [Fact]
    public void TheEventsOwnRecordGivesTheCodeAndStateOverTheStandIn()
    {
        using var game = new PlayerFixture();
        var record = new Tessaro.Game.Tests.LiveOps.TestEvent { originalID = LiveOpsID.Season_Pass };
        record.ChangeState(EventStatus.EventState.Claimable);
        // The view stays at NotStart, so the 300 in the expected text can only come from the
        // claimable record attached below, and the code from that record's originalID.
        var view = FakeEvent.Register(LiveEvent.SeasonPass, JoinState.NotStart);
        view.status = record;
        view.info = [40, 50, 3];

        Assert.Equal("SP,300,40,50,3", UserAssistant.GetFullEventInfo().Split('_')[0]);
    }

    /// <summary>
    /// The scores run from highest to lowest, and the player's own score is normally among them;
    /// the rank counts from 1.
    /// </summary>
    private static RankStanding Standing(int score, int rank, params int[] scores) => new(score, rank, scores);
}
