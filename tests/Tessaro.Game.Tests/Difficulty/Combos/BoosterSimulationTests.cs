/*
 * Runs the booster simulation on loaded levels and checks its whole life: what may start it, how
 * it spends the tries of its orders, how its plan is played, and how a touch, a quit or a level's
 * end stops it. A test builds PredictTasks with Task or EveryMove, hands them to
 * BSManager.Simulate and steps the level until the run is over. A success leaves its plan in
 * sucessTask, which the swap rule can take from the generator's queue. The board, the queues and
 * the simulation are reached through statics, so a test must load its level before it touches
 * them.
 */
using System.Numerics;
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Order = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Game.Tests.Difficulty.Combos;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the level's
/// state is static.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class BoosterSimulationTests
{
    [Fact]
    public void NothingStartsForAnEmptyListOrBesideTheSwapRulesSearch()
    {
        using var level = new ComboLevel(1);
        var completions = CountCompletions();
        var simulation = BSManager.Instance;
        simulation.Simulate([]);
        Assert.False(simulation.IsRunning);
        // Stands in for the swap rule's own search being under way. The flag is static, so it is
        // lowered again straight after the call.
        SmartGeneratorState.smInThread = true;
        simulation.Simulate([Task(Orders((Order.NoBooster, 1)))]);
        SmartGeneratorState.smInThread = false;
        Assert.False(simulation.IsRunning);
        // Stopping an idle simulation must leave no interrupt pending for a later run to find.
        simulation.ForceStop();
        Assert.False(simulation.interupt);
        level.Step(3);
        Assert.Equal(0, completions());
        Assert.Equal(0, level.world.Errors.Count);
    }

    /// <summary>
    /// Three tasks cover the three ways through a run: one that uses up its orders, one already
    /// solved, and one that has to be searched.
    /// </summary>
    [Fact]
    public void ARunSpendsEachOrdersTriesInTurnKeepsSuccessesAndAnnouncesItsEndOnce()
    {
        using var level = new ComboLevel(1);
        var completions = CountCompletions();
        // Orders of no task type convert to nothing, so each attempt fails without a search.
        var failing = Task(Orders((Order.None, 5), (Order.None, 5)));
        var done = Task(Orders((Order.NoBooster, 1)));
        // Marked as solved beforehand, so the run must pass it by and leave its simCount at 0.
        done.simSucess = true;
        var searched = Task(
            Orders((Order.NoBooster, BSManager.maxTryCount)),
            MatchThreeSwapRule.curNoActiveBoosterMoves[0]
        );
        var simulation = BSManager.Instance;

        simulation.Simulate([failing, done, searched]);
        Assert.True(simulation.isSimulating);
        level.Step(2);

        // One announcement for the whole run, not one for each of its three tasks.
        Assert.Equal(1, completions());
        Assert.False(simulation.isSimulating || simulation.interupt);
        // Two orders of 5 tries make 10 attempts, and the order index ends at 2, just past the
        // last order.
        Assert.Equal((10, 2, false), (failing.simCount, failing.simOrderIdx, failing.simSucess));
        // A stack is enumerated from its top, so element 1 is the order tried second.
        Assert.Same(failing.simOrders.ElementAt(1), failing.finalSimOrder);
        Assert.Equal(0, done.simCount);
        Assert.True(searched.simSucess);
        // With a single order, the task's total and that order's own count must agree.
        Assert.Equal(searched.simCount, searched.finalSimOrder!.tryCount);
        Assert.Equal(SmartGeneratorTaskResult.Succes, searched.sucessTask!.result);
        // The kept plan must hold a queue object of its own, or later changes to the task's queue
        // would reach into it.
        Assert.NotSame(searched.sucessTask.slotGeneratorColorQueue, searched.SlotGeneratorColorQueue);
        // A prediction plans on its own board: nothing of it reached the live board or the generators' queues.
        Assert.False(MatchThreeSwapSmartGenerator.HasTask());
        Assert.All(Slot.allActive.Values, slot => Assert.Null(slot.smartMoveSchedule));
        Assert.All(MatchThreeSwapSmartGenerator.slotGeneratorPos.Values, g => Assert.True(g.generateQueue.IsEmpty));
        Assert.Equal(0, level.world.Errors.Count);
    }

    [Fact]
    public void AStoredPlanIsAppliedByTheSwapRuleWithoutANewSearch()
    {
        using var level = new ComboLevel(1);
        // Only a move with a target slot can be played as a swap of two slots below.
        var move = MatchThreeSwapRule.curNoActiveBoosterMoves.First(m => m.to is not null);
        var task = Task(Orders((Order.NoBooster, BSManager.maxTryCount)), move);
        BSManager.Instance.Simulate([task]);
        level.Step(1);
        Assert.True(task.simSucess);
        var results = new List<(SmartGeneratorTask? task, SmartGeneratorTaskResult result)>();
        // Listening starts before the plan is queued, so its result cannot be missed.
        Project.OnGeneratorTaskDone.AddListener((t, r) => results.Add((t, r)));

        MatchThreeSwapSmartGenerator.AddTask(task.sucessTask!);
        // The swap has to be the very move the plan was searched for.
        var (from, to) = (Slot.allActive[move.from]!, Slot.allActive[move.to]!);
        level.Rule.AddRoutine(level.Rule.SwapByPlayerRoutine(from, to));
        level.StepUntil(() => results.Count > 0, "the stored plan played out");

        // The same task object coming back shows that the stored plan itself was played and not
        // replaced by another.
        Assert.Same(task.sucessTask, results[0].task);
        Assert.Equal(SmartGeneratorTaskResult.Succes, results[0].result);
        Assert.Equal(0, level.world.Errors.Count);
    }

    // A plan can end with refills still queued in the chip generators and paths on the chips. A run frees the pools
    // before it searches, and a record it then takes over dropped in the run's colour along the run's path: the
    // board lets the last plan go before that, and nothing it holds afterwards belongs to anyone but its owner.
    [Fact]
    public void ARunTakesOverNoRefillOrPathTheLastPlanLeftOnTheBoard()
    {
        using var level = new ComboLevel(1);
        var plan = PoolableClass.GetParentID();
        // What is spawned while this ID is current belongs to the plan, and the checks at the end
        // tell owners apart by it.
        MatchThreeSwapSmartGenerator.curTaskParentID = plan;
        var generators = MatchThreeSwapSmartGenerator.slotGeneratorPos.Values.ToList();
        foreach (var generator in generators)
            generator.generateQueue.Enqueue(GSlotContent.Spawn(ColorCode.Red, 0));
        var chips = Slot.allActive.Values.Select(s => s.chip).OfType<IChip>().Take(5).ToList();
        foreach (var chip in chips)
            chip.smartMovePath = GContentMovePath.Spawn();
        // Back to the free ID: the plan is over, but its refills and paths still lie on the board.
        MatchThreeSwapSmartGenerator.curTaskParentID = PoolableClass.FreeID;

        BSManager.Instance.Simulate(EveryMove(Order.FreeMatch));
        level.Step(1);

        // An emptied queue passes too. What fails is a record still queued here that now carries
        // another owner's ID.
        Assert.All(generators, g => Assert.All(g.generateQueue, r => Assert.Equal(plan, r.parentID)));
        Assert.All(chips, c => Assert.True(c.smartMovePath is null || c.smartMovePath.parentID == plan));
        Assert.Equal(0, level.world.Errors.Count);
    }

    // With a progress manager the worker converts each attempt as it goes; without one they are converted ahead.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchingOrQuittingDuringARunOnRealThreadsNeverFreezesTheGame(bool withProgressManager)
    {
        // With repeatable off the search runs on real threads, so its end is awaited with
        // StepUntil and not after a fixed number of steps.
        using var level = new ComboLevel(1, seed: 7, repeatable: false);
        if (withProgressManager)
            new SceneObject("Progress").AddComponent<APManager>();
        var completions = CountCompletions();
        var simulation = BSManager.Instance;

        simulation.Simulate(EveryMove(Order.FreeMatch));
        var slot = Slot.allActive.Values.First(Slot.IsInteractive);
        // The middle of the slot: half a cell is added before scaling, so column 2 is pressed at
        // 2.5 times slot_offset.
        var point = new Vector2(
            (slot.position.x + 0.5f) * Project.slot_offset,
            (slot.position.y + 0.5f) * Project.slot_offset
        );
        level.Rule.Control(true, false, false, false, point);
        Assert.Same(slot, level.Rule.pressedSlot);
        level.StepUntil(() => !simulation.IsRunning, "the touched run stopped");
        // A run cut short by a touch still announces its end, once.
        Assert.Equal(1, completions());
        Assert.False(simulation.interupt);

        // Lets go of the slot and waits for the board to rest, so that the second run starts from
        // a quiet level.
        level.Rule.Control(false, false, true, false, point);
        level.StepUntil(() => level.AtRest, "the board at rest");
        simulation.Simulate(EveryMove(Order.FreeMatch));
        SessionAssistant.Instance!.Quit();
        // Checked without a step in between: Quit itself must have ended the run by the time it
        // returns.
        Assert.False(BSManager.IsSimulatingNow);
        level.Step(10);
        level.Load(2);
        // Still 1: the run ended by quitting announces nothing, not even after the next level has
        // loaded.
        Assert.Equal(1, completions());
        Assert.True(
            level.world.Errors.Count == 0,
            string.Join("\n", level.world.Errors.Recent.Select(r => r.Tag + r.Exception))
        );
    }

    // A lost or won level tears its board down at once: a search still reading its slots on a worker met despawned
    // slots, and the planners, seeing the ended level come to rest, started a new run over the torn-down board.
    [Fact]
    public void ALevelsEndStopsItsSearchBeforeTheBoardGoesAndStartsNoneAfter()
    {
        using var level = new ComboLevel(1, seed: 7, repeatable: false);
        var simulation = BSManager.Instance;
        var tasks = EveryMove(Order.FreeMatch);
        // An empty list would start no run, and the test would then have no search to stop.
        Assert.NotEmpty(tasks);
        simulation.Simulate(tasks);
        // Proves that a search is really under way when the level ends.
        Assert.True(simulation.IsWorkerBusy);
        var witness = new SceneObject("Witness").AddComponent<TearDownWitness>();
        ILiveContent.Add(witness);

        SessionAssistant.Instance!.Quit();
        // The field is nullable and Assert.False rejects null, so this also proves that Kill was
        // called.
        Assert.False(witness.searchRunningAtKill);
        // The same tasks started a run before, so only the ended level can be what refuses them
        // now.
        simulation.Simulate(tasks);
        Assert.False(simulation.IsRunning);

        level.Step(10);
        Assert.True(
            level.world.Errors.Count == 0,
            string.Join("\n", level.world.Errors.Recent.Select(r => r.Tag + r.Exception))
        );
    }

    /// <summary>Killed first of the level's contents, as it registers last: before any slot of the board.</summary>
    private sealed class TearDownWitness : ILiveContent
    {
        /// <summary>
        /// Null until Kill has run.
        /// </summary>
        public bool? searchRunningAtKill;

        public override void Kill()
        {
            // Read before base.Kill, so the value shows the moment the tear-down reaches this
            // object.
            searchRunningAtKill = BSManager.IsSimulatingNow;
            base.Kill();
        }
    }

    [Fact]
    public void TheNoBoosterSimulationStandsAsideWhileTheComboPlannerRuns()
    {
        using var level = new ComboLevel(9);
        var progress = new SceneObject("Progress").AddComponent<APManager>();
        var noBooster = new SceneObject("NoBooster").AddComponent<NoBoosterSimManager>();
        noBooster.Init(progress);
        APManager.SimNo = true;
        // A planner with its task started and its event not yet sent counts as running.
        var planner = CPManager.Instance!;
        (planner.taskStarted, planner.eventSent) = (true, false);

        noBooster.OnModeChange(PlayingMode.Wait);
        Assert.False(BSManager.IsSimulatingNow);

        // Only this flag changes between the two calls, so it alone decides whether the simulation
        // starts.
        planner.taskStarted = false;
        noBooster.OnModeChange(PlayingMode.Wait);
        Assert.True(BSManager.IsSimulatingNow);
        level.Step(1);
        Assert.False(BSManager.IsSimulatingNow);
        Assert.Equal(0, level.world.Errors.Count);
    }

    /// <summary>
    /// Makes one task for each group of moves FindUniqeMoveList returns, with the group's index as
    /// its ID and a single order holding the full number of tries.
    /// </summary>
    private static List<PredictTask> EveryMove(Order type) =>
        [
            .. CPManager
                .FindUniqeMoveList(MatchThreeSwapRule.curNoActiveBoosterMoves)
                .Select(
                    (group, i) =>
                        PredictTask.Create(
                            i,
                            group,
                            group,
                            Kind.Match3,
                            Kind.Match3,
                            Orders((type, BSManager.maxTryCount))
                        )
                ),
        ];

    /// <summary>
    /// The move goes into the second list only; without a move both lists are empty.
    /// </summary>
    private static PredictTask Task(Stack<SimulationOrder> orders, MatchThreeSwapRule.Move? move = null) =>
        PredictTask.Create(0, [], move is null ? [] : [move], Kind.Match3, Kind.Match3, orders);

    /// <summary>
    /// Pushes in reverse because a stack gives back the last item first: for A, B it pushes B, then
    /// A, and A comes out on top.
    /// </summary>
    private static Stack<SimulationOrder> Orders(params (Order type, int tries)[] topFirst)
    {
        var stack = new Stack<SimulationOrder>();
        foreach (var (type, tries) in topFirst.Reverse())
            stack.Push(SimulationOrder.CreateSimOrder(type, false, tries));
        return stack;
    }

    /// <summary>
    /// Call it before the run starts, as earlier completions are not counted. The returned function
    /// reads the live count, so it can be asked again after more steps.
    /// </summary>
    private static Func<int> CountCompletions()
    {
        var count = 0;
        Project.boosterSimulationComplete.AddListener(() => count++);
        return () => count;
    }
}
