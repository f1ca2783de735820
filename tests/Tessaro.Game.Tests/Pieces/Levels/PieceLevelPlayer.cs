using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Pieces.Levels;

/// <summary>
/// Plays one small piece level in a game of its own, picking each move for how near its match comes to the board's
/// pieces, so that a level whose goal is reachable is won in a few dozen moves.
/// </summary>
public sealed class PieceLevelPlayer : IDisposable
{
    public const int FrameLimit = 1800;
    private const int MoveLimit = 80;
    private const int BoosterBonus = 50;

    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 11,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );
    private readonly Random random = new(5);
    private readonly TargetPanelAssistant panel;

    public PieceLevelPlayer()
    {
        Tessaro.Content.Board.BoardCatalogue.Register();
        new SceneObject("Game").AddComponent<GameScene>();
        panel = new SceneObject("GoalPanel").AddComponent<TargetPanelAssistant>();
    }

    // Held by a player made through Entered, which leaves its world when it is disposed.
    private IDisposable? scope;

    /// <summary>A player already inside its world, as every piece test wants it; disposing it leaves and ends the world.</summary>
    public static PieceLevelPlayer Entered()
    {
        var player = new PieceLevelPlayer();
        player.scope = player.Enter();
        return player;
    }

    /// <summary>A player already inside its world, with the named piece level started.</summary>
    public static PieceLevelPlayer Entered(string level)
    {
        var player = Entered();
        player.Start(level);
        return player;
    }

    public void Dispose()
    {
        scope?.Dispose();
        world.Dispose();
    }

    public IDisposable Enter() => world.Enter();

    /// <summary>The text of a piece level, found from the test's folder upwards.</summary>
    public static string Read(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "assets", "levels", "pieces", name + ".xml");
            if (File.Exists(path))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException($"No piece level {name}");
    }

    /// <summary>Starts the level and plays it to its end; the mode it ended in and the moves it took.</summary>
    public (PlayingMode mode, int moves) Play(string name)
    {
        var rule = Start(name);
        var played = 0;
        while (SessionInfo.current!.isPlaying && played < MoveLimit)
        {
            if (!WaitForPlayer(rule))
                throw new InvalidOperationException($"{name}: the board never came to rest in {rule.mode}");
            if (!SessionInfo.current.isPlaying)
                break;
            PlayBest(rule);
            played++;
            world.Step();
        }
        for (var frame = 0; frame < FrameLimit && !rule.IsEndGame; frame++)
            world.Step();
        return (rule.mode, played);
    }

    /// <summary>Starts the level, its text first changed by <paramref name="edit"/>, and steps until it waits for the first move.</summary>
    public MatchThreeSwapRule Start(string name, Func<string, string>? edit = null)
    {
        ILiveContent.InitAll();
        HitContext.Init();
        var text = Read(name);
        var design = LevelDesign.Preload(edit is null ? text : edit(text)).Load();
        LevelDesign.selected = design;
        SessionAssistant.Instance!.StartSession(design, ignorePresetColor: false);
        // The level screen's goal panel makes the counters the goals count with; this game has no screen.
        panel.EmitCounters(SessionInfo.current!);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        for (var frame = 0; frame < FrameLimit && rule.mode != PlayingMode.Wait; frame++)
            world.Step();
        return rule;
    }

    /// <summary>The running level's collection goal for the given piece.</summary>
    public static CollectionGoal GoalFor(ItemID target) =>
        SessionInfo.current!.goals.OfType<CollectionGoal>().Single(g => g.targetID == target);

    /// <summary>Steps the game a number of frames.</summary>
    public void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            world.Step();
    }

    /// <summary>Steps until the level is over and its session closed.</summary>
    public void Finish()
    {
        var rule = SessionInfo.current?.rule;
        for (var frame = 0; frame < FrameLimit && rule?.mode != PlayingMode.NA; frame++)
            world.Step();
        for (var frame = 0; frame < 60; frame++)
            world.Step();
    }

    private void PlayBest(MatchThreeSwapRule rule)
    {
        var moves = MatchThreeSwapRule.curMoves.ToList();
        if (moves.Count == 0)
            throw new InvalidOperationException("no move to play");
        var best = moves.OrderByDescending(m => Score(m) * 10 + random.Next(10)).First();
        if (best.to is null)
        {
            rule.Match(Slot.allActive[best.from]!);
            return;
        }
        var step = best.to - best.from;
        rule.SwapByPlayer(Slot.allActive[best.from]!, MyUtils.ToSide(step));
    }

    private static int Score(MatchThreeSwapRule.Move move)
    {
        if (move.booster is not null)
            return BoosterBonus;
        var cells = new List<int2> { move.from };
        if (move.to is not null)
            cells.Add(move.to);
        if (move.solution is { } solution)
        {
            for (var i = 0; i < solution.contentCount; i++)
            {
                if (solution.contentSlots[i] is { } cell)
                    cells.Add(cell);
            }
        }
        return cells.Sum(PiecesNear) + (move.solution?.potential ?? 0) / 100000;
    }

    // Pieces in and beside a cell, apart from plain and special chips and the board's own fittings.
    private static int PiecesNear(int2 cell)
    {
        var count = 0;
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        {
            if (Slot.allActive[cell + int2.Get(dx, dy)] is not { } slot)
                continue;
            count += slot.contents.Count(c =>
                c is not SimpleChip && !c.isBomb && c.itemID is not (ItemID.Generator or ItemID.Teleport)
            );
        }
        return count;
    }

    private bool WaitForPlayer(MatchThreeSwapRule rule)
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (!SessionInfo.current!.isPlaying && rule.IsEndGame)
                return true;
            if (rule.mode == PlayingMode.Wait && !rule.swaping && rule.hasNoFalling)
                return true;
            world.Step();
        }
        return false;
    }
}
