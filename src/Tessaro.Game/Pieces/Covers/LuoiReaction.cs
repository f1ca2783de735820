/*
 * Turns cracked nets into destroyed ones: it collects the Luoi modifier of each slot, splits the
 * nets into groups of straight neighbours, and hits a group only when none of its nets is still
 * whole.
 */
using System.Collections;

namespace Tessaro.Pieces.Covers;

/// <summary>After every turn: each connected group of nets that are all cracked is destroyed together.</summary>
public sealed class LuoiReaction : OneTimeReaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.Luoi, out var nets) && nets.Count > 0;

    public override IEnumerator React()
    {
        var nets = Slot.all.Values.Select(s => s.GetModifier(ItemID.Luoi)).OfType<Luoi>().ToList();
        var groups = new List<List<Luoi>>();
        Slot.FindModifierMatchs(nets, groups, Slot.MatchDirection.NearStraight);
        foreach (var group in groups)
        {
            if (group.Exists(net => !net.IsCracked))
                continue;
            var context = HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
            foreach (var net in group)
            {
                // Set before the hit, because Luoi.Hit drops the layer to 0 only when this flag is
                // on; without it an already cracked net would just return false and stay.
                net.AllCracked = true;
                net.Hit(context, false);
            }
        }
        yield return ReactionResult.Complete;
    }
}
