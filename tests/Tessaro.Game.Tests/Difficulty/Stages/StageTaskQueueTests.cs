/*
 * Follows a StageTask through SmartGenUtils into the generator's queue and checks what the
 * resulting task carries. StageTask.Create sets the type and boosters, the queueing step adds
 * tries, steps and match limits or picks a special task class, and Queued reads the result. Each
 * queueing test opens a SteeringBoard before adding anything.
 */
using Tessaro.Difficulty;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Difficulty.Stages;

public sealed class StageTaskQueueTests
{
    /// <summary>
    /// Copies the waiting tasks without removing them, so a later request in the same test still
    /// meets an occupied queue.
    /// </summary>
    private static List<SmartGeneratorTask> Queued() => MatchThreeSwapSmartGenerator.Tasks!.ToList();

    private static StageTask Task(SmartGeneratorTaskType type, params Kind[] boosters) =>
        StageTask.Create(type, boosters, null);

    /// <summary>
    /// An ordinary request is dropped while another waits, whereas a forced one replaces it.
    /// Forcing the None type clears the queue and adds nothing.
    /// </summary>
    [Fact]
    public void OnlyOneRequestWaitsUnlessOneIsForcedAndNoneForcedLeavesTheQueueEmpty()
    {
        using var board = new SteeringBoard();
        SmartGenUtils.AddQueueTask(Task(SmartGeneratorTaskType.NoBooster));
        SmartGenUtils.AddQueueTask(Task(SmartGeneratorTaskType.FreeMatch));
        Assert.Equal([SmartGeneratorTaskType.NoBooster], Queued().Select(t => t.type));

        SmartGenUtils.ForceAddQueueTask(Task(SmartGeneratorTaskType.FreeMatch));
        Assert.Equal([SmartGeneratorTaskType.FreeMatch], Queued().Select(t => t.type));

        SmartGenUtils.ForceAddQueueTask(Task(SmartGeneratorTaskType.None));
        Assert.Empty(Queued());
    }

    public static TheoryData<SmartGeneratorTaskType, int, int, int> Tuning =>
        new()
        {
            // stage task type, tries, steps a try, plain matches a step
            { SmartGeneratorTaskType.BoosterAtRandomPosition, 1, 2, 1 },
            { SmartGeneratorTaskType.BoosterAtRandomPositionOneStep, 1, 1, 1 },
            { SmartGeneratorTaskType.PreBoosterAtRandomPosition, 1, 3, 2 },
            { SmartGeneratorTaskType.NoBooster, 1, 7, 2 },
            { SmartGeneratorTaskType.FreeMatch, 1, 3, 1 },
            { SmartGeneratorTaskType.LightFreeMatch, 1, 2, 2 },
            { SmartGeneratorTaskType.MultiBoosters, 1, 3, 1 },
            { SmartGeneratorTaskType.MatchNearPositions, 1, 3, 2 },
        };

    [Theory]
    [MemberData(nameof(Tuning))]
    public void EachTypeGetsTheGeneratorsFixedTuning(SmartGeneratorTaskType type, int tries, int steps, int match3)
    {
        using var board = new SteeringBoard();
        // Two boosters are passed for every type, so that MultiBoosters has its pair; the tuning
        // compared below depends on the type alone.
        SmartGenUtils.AddQueueTask(Task(type, Kind.Cross, Kind.Square));

        var task = Queued().Single();
        Assert.Equal((type, tries, steps, match3), (task.type, task.tryCount, task.stepPerTry, task.maxMatch3));
    }

    /// <summary>
    /// Unlike the types in the tuning table, this one copies its steps, match limit and
    /// dominant-colour flag from the stage task, while the number of tries is still 1.
    /// </summary>
    [Fact]
    public void SomeFreeMatchesCarryTheStageTasksOwnStepsAndMatches()
    {
        using var board = new SteeringBoard();
        var stage = Task(SmartGeneratorTaskType.SomeFreeMatches);
        stage.stepPerTry = 2;
        stage.maxMatch3 = 1;
        stage.destroyDominateColor = true;

        SmartGenUtils.AddQueueTask(stage);

        var task = Queued().Single();
        Assert.Equal((1, 2, 1, true), (task.tryCount, task.stepPerTry, task.maxMatch3, task.destroyDominateColor));
    }

    /// <summary>
    /// ManDoc normally bakes as TNormalHard, but after an explosion it gives HNormal, so the flag
    /// outranks the experience type. The queued task refers to the same settings object and not to
    /// a copy.
    /// </summary>
    [Theory]
    [InlineData(ExperienceType.ManDoc, false, BakeType.TNormalHard)]
    [InlineData(ExperienceType.ManDoc, true, BakeType.HNormal)]
    [InlineData(ExperienceType.ManDocMoiNewBakeParternEasy, false, BakeType.HNormalEasy)]
    [InlineData(ExperienceType.Push, false, BakeType.TNormal)]
    public void ALightRefillBakesByTheExperienceTypeAndAfterABigExplosionAlwaysPlainHard(
        ExperienceType type,
        bool afterExplosion,
        BakeType bake
    )
    {
        using var board = new SteeringBoard();
        var config = new ExpConfig();
        config.SetExperience(type);

        SmartGenUtils.AddQueueTask(AutoBalancingManager.CreateLightNoBoosterStageTark(config, afterExplosion));

        var task = Assert.IsType<FakeNativeMatchTask>(Queued().Single());
        Assert.Equal(bake, task.bakeType);
        Assert.Same(config, task.expConfig);
    }

    /// <summary>
    /// Without settings there is no experience type to choose by, so the task falls back to the
    /// shared straight-match pattern and the HNormal bake.
    /// </summary>
    [Fact]
    public void ALightRefillWithoutExperienceSettingsUsesStraightMatches()
    {
        using var board = new SteeringBoard();
        SmartGenUtils.AddQueueTask(Task(SmartGeneratorTaskType.LightNoBooster));

        var task = Assert.IsType<FakeNativeMatchTask>(Queued().Single());
        Assert.Same(MyUtils.straightMatchs, task.partern);
        Assert.Equal(BakeType.HNormal, task.bakeType);
    }

    /// <summary>
    /// Only two boosters fit, so the third kind, Verticalx5, is dropped. With none given both
    /// places hold Match3, and a task that was never assigned any tries already counts as complete.
    /// </summary>
    [Fact]
    public void StageTasksFillMissingBoostersWithPlainMatchesAndCompleteWithoutTries()
    {
        var one = StageTask.Create(
            SmartGeneratorTaskType.BoosterAtRandomPosition,
            [Kind.Cross, Kind.Square, Kind.Verticalx5],
            null
        );
        var none = StageTask.Create(SmartGeneratorTaskType.NoBooster, [], null);

        Assert.Equal((Kind.Cross, Kind.Square), (one.booster1, one.booster2));
        Assert.Equal((Kind.Match3, Kind.Match3), (none.booster1, none.booster2));
        Assert.True(none.Complete);
    }
}
