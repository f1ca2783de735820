using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Difficulty.Balancing;

/// <summary>An auto-balancer set up on a small board, with the generator's queue to watch.</summary>
internal sealed class BalancerFixture : IDisposable
{
    public BalancerFixture(PlayMode mode = PlayMode.AlmostWin, int startMove = 20, float startDP = 100)
    {
        Board = new SteeringBoard();
        Balancer = new SceneObject("Balancer").AddComponent<AutoBalancingManager>();
        Balancer.Initilize(
            curveJson: "",
            levelType: Tessaro.Popups.LevelHard.Normal,
            playMode: mode,
            bonusExp: null,
            startMove: startMove,
            startDP: startDP,
            powerBoxLevel: 0,
            targetDiff: 2,
            retryCount: 0
        );
        MatchThreeSwapSmartGenerator.ClearTasks();
    }

    public SteeringBoard Board { get; }

    public AutoBalancingManager Balancer { get; }

    /// <summary>The waiting generator tasks, oldest first, taken out of the queue.</summary>
    public List<SmartGeneratorTask> TakeQueued()
    {
        var tasks = MatchThreeSwapSmartGenerator.Tasks!.ToList();
        MatchThreeSwapSmartGenerator.ClearTasks();
        return tasks;
    }

    public void Dispose() => Board.Dispose();
}
