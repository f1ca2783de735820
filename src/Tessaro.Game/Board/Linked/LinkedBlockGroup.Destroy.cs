/*
 * Plays out the end of a linked block piece, either all at once or as a wave spreading from the
 * member being destroyed. Destroying picks the path from two flags; on the wave path
 * ExplodeInWaves walks the straight neighbours ring by ring and ExplodeMember hits each one. When
 * such a hit leads that member into Destroying, isLinkExplode makes it only detach instead of
 * starting a wave of its own.
 */
using System.Collections;

namespace Tessaro.Board;

public partial class LinkedBlockGroup
{
    private static HitContext GroupContext() =>
        HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    public override IEnumerator Destroying()
    {
        foreach (var animator in contentAims)
            animator.Play(AnimName.Destroy, null, color);
        if (!explodeOneByOne)
        {
            foreach (var member in group)
            {
                member.layer = 0;
                member.Hit(GroupContext(), true);
            }
            yield break;
        }
        if (isLinkExplode)
        {
            DetachSlot();
            yield break;
        }
        var waves = ExplodeInWaves();
        while (waves.MoveNext())
            yield return waves.Current;
    }

    /// <summary>Hits the group outward from this member, one wave of straight neighbours every 0.1 s.</summary>
    private IEnumerator ExplodeInWaves()
    {
        foreach (var member in group)
            member._destroying = true;
        // Read before DetachSlot, because GetLinkedBlocks finds nothing for a block without a
        // slot.
        var wave = GetLinkedBlocks(this);
        DetachSlot();
        var shared = GroupContext();
        var visited = new HashSet<LinkedBlockGroup>(wave) { this };
        // In a row A B C D started from A, B is hit at once, C after 0.1 s and D after 0.2 s.
        while (wave.Count > 0)
        {
            var next = new List<LinkedBlockGroup>();
            foreach (var block in wave)
            {
                foreach (var near in GetLinkedBlocks(block))
                {
                    if (visited.Add(near))
                        next.Add(near);
                }
                ExplodeMember(block, shared);
            }
            delayLinkDestroy.Reset(ExplodeDelayTime);
            while (delayLinkDestroy.IsWaiting)
                yield return null;
            wave = next;
        }
        // Members no straight path reaches would stay marked and never leave, so the board would never rest.
        foreach (var member in group.Where(m => !visited.Contains(m)).ToList())
            ExplodeMember(member, shared);
    }

    private static void ExplodeMember(LinkedBlockGroup block, HitContext shared)
    {
        block.isLinkExplode = true;
        block.layer = 0;
        // The mark has to go before the hit, since CanHit refuses a destroying member.
        block._destroying = false;
        block.Hit(shared, true);
    }
}
