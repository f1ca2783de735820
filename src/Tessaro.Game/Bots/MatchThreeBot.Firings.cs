using System.Runtime.CompilerServices;
using Tessaro.Pieces.Specials;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    // The legal moves of one board ask again and again what firing the same special, where it stands or beside where
    // it lands, is worth: most moves let the same specials fall, or none. The answers hold for the whole valuing,
    // since the board rests meanwhile and the slots' worth is read once at its start.
    private readonly Dictionary<FiringKey, List<RememberedFiring>> firings = new(FiringKeyComparer.Instance);

    // A lone flyer's weighed targets for each spread, for the board whose match count is kept beside them.
    private readonly Dictionary<ItemID, OrderedDictionary<Slot, int>> flyerTargets = [];
    private int flyerTargetsBoard = NoBoard;
    private const int NoBoard = -1;

    private readonly record struct FiringKey(IBomb bomb, Slot at, bool hasJelly, bool chain);

    private sealed record RememberedFiring(List<IBomb> ignored, int point, int targets);

    /// <summary>
    /// Keys by the special's and the slot's identity, as the key's own equality does, without the framework's default
    /// comparers: those are made and compiled at their first use, which fell in the bot's first valuing.
    /// </summary>
    private sealed class FiringKeyComparer : IEqualityComparer<FiringKey>
    {
        public static readonly FiringKeyComparer Instance = new();

        public bool Equals(FiringKey x, FiringKey y) =>
            ReferenceEquals(x.bomb, y.bomb)
            && ReferenceEquals(x.at, y.at)
            && x.hasJelly == y.hasJelly
            && x.chain == y.chain;

        // Plain arithmetic: a generic hash combiner over these field types is compiled at its first call too.
        public int GetHashCode(FiringKey key) =>
            unchecked(
                ((RuntimeHelpers.GetHashCode(key.bomb) * HashMultiplier + RuntimeHelpers.GetHashCode(key.at)) << 2)
                + (key.hasJelly ? 2 : 0)
                + (key.chain ? 1 : 0)
            );

        private const int HashMultiplier = 31;
    }

    /// <summary>Forgets the firings and flyer targets of the board valued before: its slots' worth is read again.</summary>
    private void ForgetFirings()
    {
        firings.Clear();
        flyerTargets.Clear();
    }

    /// <summary>
    /// What <see cref="CalculateSingleBombPoint"/> gives for firing a special of the board without looking a move
    /// further, remembered for the valuing. Only a firing that draws nothing from the game's random streams is kept:
    /// asked again, it would again draw nothing, so leaving it out keeps every draw as it was.
    /// </summary>
    private (int point, int targets) FiringPoint(
        IBomb bomb,
        Slot at,
        List<Move> existMixs,
        List<ISlotContent> ignore,
        Dictionary<Slot, int> result,
        bool hasJelly,
        bool chain
    )
    {
        var key = new FiringKey(bomb, at, hasJelly, chain);
        var remembered = ReferenceEquals(result, slotPoints) ? firings.GetValueOrDefault(key) : null;
        if (remembered is not null)
        {
            foreach (var firing in remembered)
            {
                if (SameBombs(firing.ignored, ignore))
                    return (firing.point, firing.targets);
            }
        }
        var ignored = Copy(ignore);
        var destroyed = Copy(ignore);
        var (point, targets, _) = CalculateSingleBombPoint(
            bomb,
            at,
            existMixs,
            destroyed,
            result,
            false,
            hasJelly,
            chain
        );
        if (ReferenceEquals(result, slotPoints) && DrawsNothing(bomb) && destroyed.TrueForAll(DrawsNothing))
        {
            if (remembered is null)
                firings[key] = remembered = [];
            remembered.Add(new RememberedFiring(ignored, point, targets));
        }
        return (point, targets);
    }

    /// <summary>True when the list holds the bombs of <paramref name="ignore"/>, in its order.</summary>
    private static bool SameBombs(List<IBomb> bombs, List<ISlotContent> ignore)
    {
        var i = 0;
        foreach (var content in ignore)
        {
            if (content is not IBomb bomb)
                continue;
            if (i >= bombs.Count || !ReferenceEquals(bombs[i], bomb))
                return false;
            i++;
        }
        return i == bombs.Count;
    }

    /// <summary>
    /// Whether predicting a special's blast draws nothing: an area bomb, a disco ball, and a rocket whose line is
    /// set do not; a flyer picks its target and a rocket of open direction its line by a draw.
    /// </summary>
    private static bool DrawsNothing(IBomb bomb) =>
        bomb.GetType() == typeof(GrayBomb)
        || bomb.GetType() == typeof(NodeBomb)
        || (bomb.GetType() == typeof(CrossGrayBomb) && ((CrossGrayBomb)bomb).direction != CrossDirection.Random);
}
