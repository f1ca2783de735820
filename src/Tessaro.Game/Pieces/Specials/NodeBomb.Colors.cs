using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    private static readonly WorldLocal<List<ItemColor>> claimed = new(() => []);
    private static readonly WorldLocal<bool[]> reactionAdded = new(() => [false]);

    /// <summary>Colours claimed by disco balls that are shooting, one entry per claim.</summary>
    public static List<ItemColor> stack => claimed.Value;

    public static bool addedReaction
    {
        get => reactionAdded.Value[0];
        set => reactionAdded.Value[0] = value;
    }

    /// <summary>The colour with the most matchable ordinary chips that no shooting disco ball has claimed; red when none.</summary>
    public static ItemColor GetMaxItemColor()
    {
        var counts = new Dictionary<ItemColor, int>();
        var best = 0;
        var result = ItemColor.Red;
        var slots = Slot.all.Values.ToList();
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].chip is not SimpleChip chip || !IsMatchableChip(chip, true, false))
                continue;
            if (stack.Contains(chip.color))
                continue;
            counts[chip.color] = counts.GetValueOrDefault(chip.color) + 1;
            if (counts[chip.color] <= best)
                continue;
            best = counts[chip.color];
            result = chip.color;
        }
        return result;
    }

    /// <summary>Empties the claimed colours when the level rule runs its match reactions.</summary>
    public sealed class NodeBombStackCleaner : Reaction
    {
        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override bool IsSuitable() => ILiveContent.Contains(ItemID.DiscoBall);

        public override IEnumerator React()
        {
            stack.Clear();
            yield break;
        }
    }
}
