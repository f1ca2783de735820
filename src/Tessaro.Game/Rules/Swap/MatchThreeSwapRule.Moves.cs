namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>The two sides tried from every slot, so each neighbouring pair is tried once.</summary>
    public static readonly Side[] asixes = [Side.Right, Side.Top];

    private static readonly Engine.WorldLocal<MoveLists> moveLists = new(() => new MoveLists());

    /// <summary>Every move found by the last search.</summary>
    public static List<Move> curMoves => moveLists.Value.all;

    /// <summary>The moves in which neither slot holds a special chip.</summary>
    public static List<Move> curNoActiveBoosterMoves => moveLists.Value.noBooster;

    /// <summary>One possible player action: a swap, or a tap on a special chip.</summary>
    public sealed class Move
    {
        public int2 from = int2.Zero;
        public int2? to;
        public Solution? solution;

        /// <summary>The mix entry when both slots hold special chips; none when the pair makes no mix.</summary>
        public BombMix? boosterMix;

        public ISlotContent? booster;

        /// <summary>Where the fired special goes off: its own slot for a tap, the other slot for a swap.</summary>
        public int2 activeBoosterPos = int2.Zero;

        public int potential;

        /// <summary>Ordering of the automatic player's simulations; the rule never sets it.</summary>
        public int simulationPrioty;

        public bool IsSamePair(Move other) =>
            (from == other.from && to == other.to) || (from == other.to && to == other.from);

        public override string ToString() =>
            booster is not null ? $"Active {booster} {from}{Tail}"
            : boosterMix is not null ? $"{boosterMix.mix} {from}{Tail}"
            : $"{solution?.bombType.ToString() ?? "Match3"} {from}{Tail}";

        private string Tail => to is null ? "" : $" -> {to}";
    }

    /// <summary>Two moves are the same when they join the same two slots, in either direction.</summary>
    public sealed class MoveSameFromToComparer : IEqualityComparer<Move>
    {
        public static readonly MoveSameFromToComparer Instance = new();

        public bool Equals(Move? a, Move? b) =>
            ReferenceEquals(a, b) || (a is not null && b is not null && a.IsSamePair(b));

        public int GetHashCode(Move move) =>
            move.to is { } to ? move.from.GetHashCode() + to.GetHashCode() : move.from.GetHashCode();
    }

    /// <summary>Searches the board and keeps what it found in the two lists of moves; true when there is a move.</summary>
    public override bool IsThereAnyMoves()
    {
        var lists = moveLists.Value;
        lists.found.Clear();
        FindMoves(true, lists.found);
        curMoves.Clear();
        curMoves.AddRange(lists.found);
        curNoActiveBoosterMoves.Clear();
        foreach (var move in lists.found)
        {
            if (move.booster is null && !HoldsSpecial(move))
                curNoActiveBoosterMoves.Add(move);
        }
        lists.found.Clear();
        return curMoves.Count > 0;
    }

    private static bool HoldsSpecial(Move move) =>
        Slot.allActive[move.from]?.chip is IBomb || Slot.allActive[move.to]?.chip is IBomb;

    /// <summary>Kept as the game has it: plain standing matches are never reported.</summary>
    public override bool IsThereAnySolutions() => false;

    /// <summary>Every swap that makes a match, and every tap on a special chip, without touching the board.</summary>
    public List<Move> FindMoves(bool includeSwapBooster)
    {
        var moves = new List<Move>();
        FindMoves(includeSwapBooster, moves);
        return moves;
    }

    private void FindMoves(bool includeSwapBooster, List<Move> moves)
    {
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot.isProtectModifier || slot.GetCurrentContent() is IBigObject)
                continue;
            if (slot.chip is IBomb && includeSwapBooster)
                moves.Add(
                    new Move
                    {
                        from = slot.position,
                        activeBoosterPos = slot.position,
                        booster = slot.chip,
                    }
                );
            foreach (var side in asixes)
                TryMove(slot, slot[side], moves, includeSwapBooster);
        }
    }

    private void TryMove(Slot slot, Slot? neighbour, List<Move> moves, bool includeSwapBooster)
    {
        if (!CanPair(slot, neighbour, includeSwapBooster))
            return;
        Move? listed = null;
        if (slot.chip is { } a && neighbour!.chip is { } b)
        {
            if (includeSwapBooster && a is IBomb && b is IBomb)
            {
                AddSpecialPair(new Move { from = slot.position, to = neighbour.position }, a, b, moves);
                return;
            }
            if (includeSwapBooster && (a is IBomb || b is IBomb))
            {
                // The special goes off where the swap puts it, and the chip it trades places with may match too.
                listed = new Move
                {
                    from = slot.position,
                    to = neighbour.position,
                    booster = a is IBomb ? a : b,
                    activeBoosterPos = a is IBomb ? neighbour.position : slot.position,
                };
                AddUnique(moves, listed);
            }
            else if (a.color == b.color)
                return;
        }
        Score(slot, neighbour!, listed, moves);
    }

    /// <summary>Two specials side by side: a move each way, with their mix entry when the pair has one.</summary>
    private void AddSpecialPair(Move move, IChip a, IChip b, List<Move> moves)
    {
        move.boosterMix = MixEntryOf(a, b);
        moves.Add(move);
        moves.Add(
            new Move
            {
                from = move.to!,
                to = move.from,
                boosterMix = move.boosterMix,
            }
        );
    }

    private static bool CanPair(Slot slot, Slot? neighbour, bool includeSwapBooster)
    {
        if (neighbour is not { isActiveSlot: true } || neighbour.isProtectModifier)
            return false;
        if (neighbour.GetCurrentContent() is IBigObject || slot.block is not null || neighbour.block is not null)
            return false;
        if (slot.chip is null && neighbour.chip is null)
            return false;
        return includeSwapBooster || IsFreeOrMatchable(slot) || IsFreeOrMatchable(neighbour);
    }

    private static bool IsFreeOrMatchable(Slot slot) =>
        slot.chip is null || ISlotContent.IsMatchableChip(slot.chip, false, false);

    // Most pairs the search tries make no match, so a plain swap's move is only made once it scores; a special's move
    // is listed before and takes the score of the chip it trades places with.
    private void Score(Slot slot, Slot neighbour, Move? listed, List<Move> moves)
    {
        AnalizSwap(slot, neighbour, swap: true);
        lastSwaped.Clear();
        lastSwaped.Add(slot);
        lastSwaped.Add(neighbour);
        var first = MatchAnaliz(slot, lastSwaped, false, true);
        var second = MatchAnaliz(neighbour, lastSwaped, false, true);
        AnalizSwap(slot, neighbour, swap: false);
        lastSwaped.Clear();
        var potential = (first?.potential ?? 0) + (second?.potential ?? 0);
        if (listed is not null)
        {
            listed.potential = potential;
            listed.solution = first ?? second;
        }
        if (potential <= 0)
            return;
        AddUnique(
            moves,
            listed
                ?? new Move
                {
                    from = slot.position,
                    to = neighbour.position,
                    solution = first ?? second,
                    potential = potential,
                }
        );
        if (first is not null && second is not null)
            moves.Add(
                new Move
                {
                    from = slot.position,
                    to = neighbour.position,
                    solution = second,
                    potential = potential,
                }
            );
    }

    /// <summary>Adds the move unless one for the same pair and special is listed; a move already listed stays once.</summary>
    private static void AddUnique(List<Move> moves, Move move)
    {
        foreach (var listed in moves)
        {
            if (listed.IsSamePair(move) && listed.booster == move.booster)
                return;
        }
        moves.Add(move);
    }

    /// <summary>Puts each slot's chip in the other as its hypothetical chip, or gives each its own back.</summary>
    public static void AnalizSwap(Slot from, Slot to, bool swap)
    {
        from.analizSwapChip = swap ? to.chip : from.chip;
        to.analizSwapChip = swap ? from.chip : to.chip;
    }

    private sealed class MoveLists
    {
        public readonly List<Move> all = [];
        public readonly List<Move> noBooster = [];

        // The search's own list, kept so that a search at every rest allocates no list of its own.
        public readonly List<Move> found = [];
    }
}
