using Tessaro.Board;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// What must hold whenever the board waits for the player: each chip in one slot only, no match left standing, no
/// slot held from falling, and every slot that a generator's chips can reach filled.
/// </summary>
public static class BoardSoundness
{
    /// <summary>How long a waiting board may take to finish a refill it has begun.</summary>
    public const int SettleFrames = 60;

    /// <summary>Running transient counts: boards that waited unsound but mended themselves within the settle time.</summary>
    public static int Mended;

    /// <summary>
    /// True when the waiting board is sound, or mends itself within <see cref="SettleFrames"/> frames (a refill
    /// that had not quite begun); otherwise the rule it still breaks.
    /// </summary>
    public static bool SettlesSound(Engine.World world, MatchThreeSwapRule rule, out string? problem)
    {
        problem = Problem(rule);
        for (var frame = 0; frame < SettleFrames && problem is not null; frame++)
        {
            world.Step();
            problem = Problem(rule);
            if (problem is null)
                Interlocked.Increment(ref Mended);
        }
        return problem is null;
    }

    /// <summary>The first broken rule, with its slot; null when the board is sound.</summary>
    public static string? Problem(MatchThreeSwapRule rule)
    {
        var slots = Slot.allActive.Values.ToList();
        var chips = slots.Select(s => s.chip).OfType<IChip>().ToList();
        if (chips.Count != chips.Distinct().Count())
            return "two slots hold the same chip";
        if (chips.FirstOrDefault(c => c.slot?.chip != c) is { } stray)
            return $"the chip {stray.itemID} is not in the slot it names";
        if (slots.FirstOrDefault(s => s.gravityLock) is { } held)
            return $"slot {held.position} is still held from falling";
        if (rule.FindSolutions() is { Count: > 0 } standing)
            return $"a match of {standing[0].contentCount} is left standing";
        if (Reachable(slots).FirstOrDefault(IsEmpty) is { } hole)
            return $"slot {hole.position} can be reached by a generator but is empty";
        return null;
    }

    /// <summary>The slots a generator's chips fall into: down its falling sequence, up to the first that holds them up.</summary>
    private static IEnumerable<Slot> Reachable(List<Slot> slots) =>
        slots
            .Where(s => s.modifiers.Any(m => m is SlotGenerator))
            .SelectMany(g => g.fallingSequenceAfterThis.Prepend(g).TakeWhile(Passable))
            .Distinct();

    private static bool Passable(Slot slot) =>
        slot.block is null && !slot.isStopFallingModifier && !slot.contents.Any(c => c is IBigObject);

    private static bool IsEmpty(Slot slot) =>
        slot.chip is null && slot.block is null && !slot.contents.Any(c => c is IBigObject);
}
