/*
 * These tests cover BonusExp, a bonus that eases a number of levels by extra moves or rank steps,
 * and UserExpManager, which stores the running bonus and decides whether a candidate replaces it.
 * Tests that reach the store or the player's data open a PlayerFixture first. CheckApplyBonusExp
 * takes the running bonus and the candidates, and its outcome is read back through GetRunningExp
 * or from the skill level.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Player;

namespace Tessaro.Game.Tests.Difficulty.Experience;

public class BonusExpTests
{
    /// <summary>
    /// By default a bonus has no rank steps, does not wait and has an ease of 1, so each test names
    /// only what it varies.
    /// </summary>
    static BonusExp Bonus(int levels, int moves, int down = 0, int up = 0, bool waits = false, float ease = 1f) =>
        new(levels, moves, down, up, "test", ReasonID.R5, waits, ease, false);

    [Fact]
    public void TheAnalyticsTextFollowsTheBonusKind()
    {
        // The rank part appears only when there are steps. The plus before the moves is fixed
        // text, so minus two moves reads "+-2Moves".
        Assert.Equal("RR5::+2Moves 3Level EasyRatio1", Bonus(3, 2).FullReasonID);
        Assert.Equal("RR5::-1Rank +0Moves 9Level EasyRatio1 Reason:test", Bonus(9, 0, down: 1).FullReason);
        Assert.Equal("RR5::+1Rank +-2Moves 1Level EasyRatio0", Bonus(1, -2, up: 1, ease: 0).FullReasonID);
        Assert.Equal("", new BonusExp().FullReasonID);
    }

    [Fact]
    public void AnEmptyBonusDoesNothing()
    {
        var empty = new BonusExp();
        Assert.False(empty.Running || empty.EmergencySaving || empty.EaserPlay);
        Assert.Equal(0, empty.Prioty);
    }

    [Fact]
    public void ADamagedRunningBonusIsReportedAndReplacedByAnEmptyOne()
    {
        using var game = new PlayerFixture();
        // The text breaks off in the middle of a value, so it cannot be parsed.
        GamePrefs.Store.SetString(UserExpManager.RunningExpKey, "{\"nextEasyLevelMax\": tru");
        var running = UserExpManager.GetRunningExp();
        Assert.Equal(0, running.nextEasyLevelMax);
        Assert.Contains(game.World.Errors.Recent, r => r.Tag == "UserExpManager GetRunningExp");
        Assert.Equal(0, UserExpManager.GetRunningExp().nextEasyLevelMax);
        Assert.StartsWith("{", GamePrefs.Store.GetString(UserExpManager.RunningExpKey));
    }

    [Fact]
    public void OfEqualCandidatesTheFirstCollectedWins()
    {
        using var game = new PlayerFixture();
        var first = Bonus(4, 2);
        first.reasonID = ReasonID.R9;
        // Both candidates are equal except for the reason, which shows which one was taken.
        UserExpManager.CheckApplyBonusExp(new BonusExp(), [first, Bonus(4, 2)], false);
        Assert.Equal(ReasonID.R9, UserExpManager.GetRunningExp().reasonID);
    }

    [Fact]
    public void ARunningBonusThatAddsMovesGivesWayOnlyToACandidateThatWaits()
    {
        using var game = new PlayerFixture();
        var running = Bonus(3, 2);
        // The candidate does not wait, so the running bonus stays, and its level count goes up to
        // 1.
        UserExpManager.CheckApplyBonusExp(running, [Bonus(10, 0, down: 2)], true);
        var kept = UserExpManager.GetRunningExp();
        Assert.Equal((3, 2, 1), (kept.nextEasyLevelMax, kept.additionMoves, kept.nextEasyLevelCount));

        UserExpManager.CheckApplyBonusExp(kept, [Bonus(10, 0, down: 2, waits: true)], false);
        var replaced = UserExpManager.GetRunningExp();
        // The candidate brings no moves of its own. The 2 is carried over from the replaced bonus
        // as temporary moves, and the level count starts again at 0.
        Assert.Equal((10, 2, 0), (replaced.nextEasyLevelMax, replaced.tempAdditionMoves, replaced.nextEasyLevelCount));
        Assert.Equal(UserSkillLevel.A_Kem, PipelineDataManager.Instance.UserSkillLevel);
    }

    [Fact]
    public void ACandidateWithStepsBothWaysOnlyStepsUpAndDropsTheLevelRecords()
    {
        using var game = new PlayerFixture();
        var skill = PipelineDataManager.Instance;
        skill.UserSkillLevel = UserSkillLevel.C_Kha;
        // A record is added first, so that the empty list at the end proves it was dropped.
        skill.levelPipelineDatas!.Add(new LevelPipelineData { level = 30 });
        // From C_Kha, the one step up leads to D_Gioi; the two steps down are ignored.
        UserExpManager.CheckApplyBonusExp(new BonusExp(), [Bonus(1, 0, down: 2, up: 1)], false);
        Assert.Equal(UserSkillLevel.D_Gioi, skill.UserSkillLevel);
        Assert.Empty(skill.levelPipelineDatas!);
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(14, 1)]
    [InlineData(17, 1)]
    [InlineData(1, 3)]
    public void TheNextHardLevelIsTheNextMultipleOfFiveOrNine(int level, int expected)
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.level = level;
        // From 10 the next such multiple is 15, five ahead, and 4 is expected; from 1 it is 5,
        // four ahead, and 3 is expected. From 14 and 17 it is one ahead, and the answer is 1, not
        // 0.
        Assert.Equal(expected, UserExpManager.Instance.NextHardOrSuperHardLevel());
    }
}
