/*
 * Sets up an APManager on a small hand-made board so that tests can check what its steering asks
 * of the generator. The constructor takes the session's design from a SteeringBoard, adjusts it,
 * initialises the manager with the test's configuration and empties the generator's task queue.
 * Staged and Stage build such configurations, and TakeQueued drains the static queue that the
 * manager and the generator share.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Difficulty.Stages;

/// <summary>A staged progress control set up on a small board for a configuration built by the test.</summary>
internal sealed class StagedFixture : IDisposable
{
    public StagedFixture(ProgressConfig config, int moves = 30, Action<LevelDesign>? design = null)
    {
        Board = new SteeringBoard();
        Design = Board.Board.Session.design;
        Design.number = 12;
        Design.movesCount = moves;
        // Runs before Init so that the manager starts from the changed design; the callback can
        // also replace the number and move count set above.
        design?.Invoke(Design);
        Config = config;
        Manager = new SceneObject("APManager").AddComponent<APManager>();
        Manager.Init(Design, config, PlayMode.AlmostWin, ExperienceType.ManDoc, config.progType == PType.W, 3);
        // The queue is static, so tasks from an earlier test or from Init would otherwise turn up
        // in the first TakeQueued.
        MatchThreeSwapSmartGenerator.ClearTasks();
    }

    public SteeringBoard Board { get; }

    public LevelDesign Design { get; }

    public ProgressConfig Config { get; }

    public APManager Manager { get; }

    public static ProgressConfig Staged(PType type, params StageConfig[] stages) =>
        new()
        {
            progType = type,
            pipeline = Pipeline.P1,
            configs = [.. stages],
        };

    public static StageConfig Stage(int dp, int targetMove, LuckyType lucky = LuckyType.Booster) =>
        new()
        {
            DP = dp,
            targetMove = targetMove,
            luckyType = lucky,
            boosters = [((int)Kind.Square, 10)],
        };

    public List<SmartGeneratorTask> TakeQueued()
    {
        // The list is copied before the queue is cleared, so each call returns just the tasks
        // queued since the last one.
        var tasks = MatchThreeSwapSmartGenerator.Tasks!.ToList();
        MatchThreeSwapSmartGenerator.ClearTasks();
        return tasks;
    }

    public void Dispose() => Board.Dispose();
}
