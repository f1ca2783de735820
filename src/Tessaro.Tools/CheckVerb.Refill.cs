using Tessaro.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Tools;

// Every slot of a shipped level must be refilled: a room that no generator or teleport feeds keeps the holes of its
// first match for good. Each board is built by the game itself, so walls, teleports and falling slots are as played.
public static partial class CheckVerb
{
    // Long enough for any shipped level to build its board and deal its first chips.
    private const int BuildFrameLimit = 600;

    /// <summary>One line per slot of a shipped level that no chip from a generator can ever fall into.</summary>
    public static List<string> NeverRefilledLevels()
    {
        var problems = new List<string>();
        for (var level = 1; level <= LevelFileManager.ShippedLevels; level++)
            problems.AddRange(NeverRefilled(level));
        return problems;
    }

    private static IEnumerable<string> NeverRefilled(int level)
    {
        var grid = $"level_{level}.txt";
        if (NeverRefilledCells(level) is not { } cells)
            return [$"{grid}: the board was not built within {BuildFrameLimit} frames"];
        return cells.Select(p => $"{grid}: cell ({p.x}, {p.y}) is never refilled");
    }

    /// <summary>
    /// The cells of a level, bottom row first, that no generator refills, on the board the game builds from the
    /// shipped file or from the given level file text; none when the board is not built.
    /// </summary>
    public static List<int2>? NeverRefilledCells(int level, string? levelText = null)
    {
        using var opened = new LevelBoardWorld(level, levelText);
        var world = opened.World;
        for (var frame = 0; frame < BuildFrameLimit && !BoardBuilt(); frame++)
            world.Step();
        if (!BoardBuilt())
            return null;
        return [.. NeverRefilled(Slot.allActive.Values).Select(s => s.position).OrderBy(p => p.y).ThenBy(p => p.x)];
    }

    private static bool BoardBuilt() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait } && Slot.allActive.Values.Any();

    /// <summary>
    /// The slots no chip from a generator reaches by falling: straight down the falling slots, through teleports, and
    /// diagonally into a neighbour below that no wall covers.
    /// </summary>
    public static IEnumerable<Slot> NeverRefilled(IEnumerable<Slot> slots)
    {
        var board = slots.ToList();
        var reached = new HashSet<Slot>(ReferenceEqualityComparer.Instance);
        var open = new Queue<Slot>(board.Where(s => s.modifiers.Any(m => m is SlotGenerator)));
        while (open.TryDequeue(out var slot))
        {
            if (!reached.Add(slot))
                continue;
            foreach (var next in FallsInto(slot))
                open.Enqueue(next);
        }
        return board.Where(s => !reached.Contains(s));
    }

    private static IEnumerable<Slot> FallsInto(Slot slot)
    {
        for (var i = 0; i < slot.fallingSlotsCount; i++)
            if (slot.fallingSlots[i] is { } below)
                yield return below;
        if (slot.isTeleport && (slot.teleport as ITeleport)?.target is { } landing)
            yield return landing;
        if (slot.hasCheoTrai && OpenFromAbove(slot.cheoTrai!))
            yield return slot.cheoTrai!;
        if (slot.hasCheoPhai && OpenFromAbove(slot.cheoPhai!))
            yield return slot.cheoPhai!;
    }

    // A chip slides diagonally into a cell whose way up is open or leads off the board; under a wall it never does.
    private static bool OpenFromAbove(Slot slot)
    {
        var up = MyUtils.MirrorSide(slot.fallingSides[0]);
        return slot[up] is not null || Slot.all[slot.position + MyUtils.ToInt2(up)] is null;
    }
}
