using Tessaro.Content.Scenes;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Difficulty.Combos;

/// <summary>A level brought to rest in a fresh world, repeatable or on real threads, with the steps its tests need.</summary>
internal sealed class ComboLevel : IDisposable
{
    public const int FrameLimit = 1800;

    public readonly World world;
    private readonly IDisposable scope;
    private int idleMoments;

    public ComboLevel(int level, int seed = 5, bool repeatable = true)
    {
        world = repeatable
            ? LevelWorld.Create(seed)
            : new World(
                new WorldOptions
                {
                    Repeatable = false,
                    Seed = seed,
                    HostClock = new ManualClock(new DateTime(2026, 1, 1)),
                }
            );
        scope = world.Enter();
        if (!repeatable)
        {
            GameSceneContent.Register(world);
            LevelFileManager.Instance = LevelFileManager.Shipped();
        }
        Load(level);
    }

    public MatchThreeSwapRule Rule => (MatchThreeSwapRule)SessionInfo.current!.rule!;

    public bool AtRest =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    /// <summary>
    /// Opens a level past its lesson, unsteered so that the test alone drives the planner and the simulation, and
    /// steps until its board waits for the player.
    /// </summary>
    public void Load(int level)
    {
        SteeringPin.Current = new SteeringPin();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
        StepUntil(() => AtRest, "the level at rest");
        Project.onPlayingModeChanged.AddListener(mode => idleMoments += mode == PlayingMode.Wait ? 1 : 0);
    }

    public void StepUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "never " + what);
    }

    public void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            world.Step();
    }

    /// <summary>Plays the first plain swap on offer and waits until the board rests again; false when none is left.</summary>
    public bool PlayFirstMove()
    {
        if (SessionInfo.current is not { isPlaying: true })
            return false;
        var move = MatchThreeSwapRule.curNoActiveBoosterMoves.FirstOrDefault(m => m.to is not null);
        if (move is null)
            return false;
        var (from, to) = (Slot.allActive[move.from]!, Slot.allActive[move.to]!);
        var before = idleMoments;
        Rule.AddRoutine(Rule.SwapByPlayerRoutine(from, to));
        StepUntil(
            () => (idleMoments > before && AtRest) || SessionInfo.current is not { isPlaying: true },
            "the board waiting again after a move"
        );
        return true;
    }

    public void Dispose()
    {
        scope.Dispose();
        world.Dispose();
    }
}
