/*
 * Checks how an attempt picks one ProgressConfig from a level's list by play mode, rank and
 * pipeline, and how PlayModeContext takes that choice up. Config and Level build small designs by
 * hand, with ids that tell the candidates apart. GetProgressConfig narrows the list by type and
 * pipeline, then picks among equals with an index kept in GamePrefs. Calls therefore affect later
 * ones, and their order inside a test matters.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Player;

namespace Tessaro.Game.Tests.Difficulty.Modes;

public class ConfigChoiceTests
{
    static ProgressConfig Config(PType type, Pipeline pipeline, int id, bool interrupts = false) =>
        new()
        {
            progType = type,
            pipeline = pipeline,
            id = id,
            interuptPowBox = interrupts,
        };

    /// <summary>
    /// The spread copies the arguments into a new list, so a test can remove entries from the
    /// design without touching its source.
    /// </summary>
    static LevelDesign Level(int number, params ProgressConfig[] configs) =>
        new() { number = number, pConfigs = [.. configs] };

    [Fact]
    public void AFreshPlayersFirstAttemptAtLevelFiveIsAWinWithItsWinConfiguration()
    {
        using var game = new PlayerFixture();
        // The context component must exist before Decide runs, since the chosen configuration is
        // read back from it. The modes are static.
        var context = new SceneObject("Attempt").AddComponent<PlayModeContext>();
        var win = Config(PType.W, Pipeline.P1, 1);
        // The winning entry sits between two of other types in the same pipeline, so neither
        // taking the first nor taking the last would pass.
        var design = Level(5, Config(PType.SE, Pipeline.P1, 2), win, Config(PType.H, Pipeline.P1, 3));

        AttemptStart.Decide(design);

        Assert.Equal(PlayMode.Win, PlayModeContext.playMode);
        Assert.Same(win, context.progressConfig);
        Assert.Equal(PlayMode.Win, LDManager.lastPlayMode);
        Assert.Equal(PlayMode.Win, PlayModeContext.firstPlayMode);
    }

    [Fact]
    public void SeveralMatchingConfigurationsAreTakenInTurnFromTheStoredIndex()
    {
        using var game = new PlayerFixture();
        var design = Level(30, Config(PType.W, Pipeline.P1, 1), Config(PType.W, Pipeline.P1, 2));
        // The query is lazy: the three calls run when Assert.Equal walks it, and each moves the
        // stored index. Walking it a second time would move the index on again.
        var ids = Enumerable
            .Range(0, 3)
            .Select(_ => LDManager.GetProgressConfig(design, PlayMode.Win, UserSkillLevel.A_Kem)!.id);
        // The index is advanced before use: from 0 to 1 gives id 2, then it wraps to 0 for id 1,
        // then 1 again for id 2.
        Assert.Equal([2, 1, 2], ids);

        // A stored 5 lies outside the list of two and must still give a valid entry: 5 + 1 = 6
        // wraps to 0, which is id 1.
        GamePrefs.Store.SetInt(LDManager.LastConfgiIndexKey(PType.W), 5);
        Assert.Equal(1, LDManager.GetProgressConfig(design, PlayMode.Win, UserSkillLevel.A_Kem)!.id);
    }

    [Fact]
    public void EarlyLevelsPreferPipelineThreeForMiddleRanks()
    {
        using var game = new PlayerFixture();
        // With the limit at 20, level 8 is early and prefers P3, while level 25 is past it and the
        // same rank gets P2 from the same two configurations.
        LevelChainConfig.LevelPhanLoaiFinal = 20;
        var design = Level(8, Config(PType.W, Pipeline.P2, 1), Config(PType.W, Pipeline.P3, 2));
        Assert.Equal(2, LDManager.GetProgressConfig(design, PlayMode.Win, UserSkillLevel.B_TrungBinh)!.id);
        Assert.Equal(
            1,
            LDManager
                .GetProgressConfig(Level(25, design.pConfigs!.ToArray()), PlayMode.Win, UserSkillLevel.B_TrungBinh)!
                .id
        );
    }

    /// <summary>
    /// Read ranks A to E as pipelines 1 to 5. A_Kem takes 2 over 4 and E_XuatSac takes 4 over 2.
    /// C_Kha is one step from both and gets both, the higher first. The last row shows that
    /// distance is not the whole rule: A_Kem with only 4 and 5 gets both, with 5 first.
    /// </summary>
    [Theory]
    [InlineData(UserSkillLevel.A_Kem, new[] { 2, 4 }, new[] { 2 })]
    [InlineData(UserSkillLevel.E_XuatSac, new[] { 2, 4 }, new[] { 4 })]
    [InlineData(UserSkillLevel.C_Kha, new[] { 2, 4 }, new[] { 4, 2 })]
    [InlineData(UserSkillLevel.A_Kem, new[] { 4, 5 }, new[] { 5, 4 })]
    public void WithoutTheRanksPipelineTheNearestOneIsTaken(UserSkillLevel rank, int[] pipelines, int[] expected)
    {
        using var game = new PlayerFixture();
        var design = Level(30, [.. pipelines.Select(p => Config(PType.H, (Pipeline)p, p))]);
        var picked = LDManager.GetAllProgessConfigs(design, PType.H, rank, false, false);
        Assert.Equal(expected, picked.Select(c => (int)c.pipeline));
    }

    [Fact]
    public void AnInterruptAttemptLooksForBoxInterruptingConfigurationsThenHardOnesAndAlmostWinFallsBackToS()
    {
        using var game = new PlayerFixture();
        var design = Level(
            30,
            Config(PType.SE, Pipeline.P1, 1),
            Config(PType.SE, Pipeline.P1, 2, interrupts: true),
            Config(PType.H, Pipeline.P1, 3)
        );
        Assert.Equal(2, LDManager.GetProgressConfig(design, PlayMode.Interrupt, UserSkillLevel.A_Kem)!.id);
        // Index 1 is the box-interrupting entry. Without it the answer is the hard one, id 3, and
        // the plain SE entry with id 1 is passed over.
        design.pConfigs!.RemoveAt(1);
        Assert.Equal(3, LDManager.GetProgressConfig(design, PlayMode.Interrupt, UserSkillLevel.A_Kem)!.id);
        var onlyS = Level(30, Config(PType.S, Pipeline.P1, 7));
        Assert.Equal(7, LDManager.GetProgressConfig(onlyS, PlayMode.AlmostWin, UserSkillLevel.A_Kem)!.id);
        // AlmostWin can fall back from SE to S, but Hard has no such way out and gives null.
        Assert.Null(LDManager.GetProgressConfig(onlyS, PlayMode.Hard, UserSkillLevel.A_Kem));
    }

    [Fact]
    public void TwoStartsOfTheSameAttemptCountEachMoveOnce()
    {
        using var game = new PlayerFixture();
        var context = new SceneObject("Attempt").AddComponent<PlayModeContext>();
        context.Initilize(3, null, PlayMode.Hard, ExperienceType.ManDoc, new BonusExp(), 1, 4);
        // A second start with the same arguments must not leave two handlers on
        // OnMoveCountChanged, or the single event below would count as 2.
        context.Initilize(3, null, PlayMode.Hard, ExperienceType.ManDoc, new BonusExp(), 1, 4);
        // MoveCount counts the events and not the number they carry, so an argument of 12 still
        // adds one.
        SafeInvokeUtil.SafeInvoke(Project.OnMoveCountChanged, 12);
        Assert.Equal(1, context.MoveCount);
        Assert.Equal(PlayMode.Hard, PlayModeContext.secondPlayMode);
    }

    [Fact]
    public void AProgressConfigurationReadsItsFlagsOnlyFromExactOnesAndClonesDeeply()
    {
        // The flags come in as numbers and only 1 reads as true, so 2 gives false.
        var parsed = ProgressConfig.Parse(
            new PC
            {
                interuptPowBox = 2,
                interuptSuperDisco = 1,
                id = 500,
                configs = [new SC { DP = 9 }],
            }
        );
        Assert.False(parsed.interuptPowBox);
        Assert.True(parsed.interuptSuperDisco);
        using var game = new PlayerFixture();
        var copy = parsed.Clone();
        // A clone draws its own id from 0 to 99. The parsed id of 500 lies outside that range, so
        // a copied id would fail here.
        Assert.InRange(copy.id, 0, 99);
        // Changing a nested config of the copy shows whether the two share it.
        copy.configs[0].IsParsed = true;
        Assert.False(parsed.configs[0].IsParsed);
    }
}
