/*
 * Decides which hits reach a spring, what a hit on it is worth, and when it flips between open and
 * closed. Cells hand their hits to the root, whose state and layers stand for the whole line.
 * SpringReaction flips the roots after a move.
 */
using System.Collections;

namespace Tessaro.Pieces.Covers;

public sealed partial class Spring
{
    private const float MaxWorth = 1.2f;

    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        var owner = root ?? this;
        // The root's state is asked because React flips only roots; a member's own state stays
        // Open.
        if (owner._state == SpringState.Close || !Groups.GroupRules.Accepts(this, owner, context))
            return false;
        if (!isRoot)
        {
            // The hit is spent on the root, so the member refuses it for itself.
            root?.Hit(context, ignoreLayer);
            return false;
        }
        if (!ignoreLayer)
            CheckHitSongSong(context);
        return true;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (root is not { } owner || owner._state == SpringState.Close || !hitByNearMatch())
            return;
        // The root's cell and its direct neighbours count too, and a match touching several cells
        // still gives one hit per call.
        if (owner.group.Exists(c => c.slot is { } s && s.position.FourSideDistanceTo(hitPos) <= 1))
            owner.Hit(hitContext, false);
    }

    /// <summary>
    /// A hit taken by the spring is kept from everything beneath its cells, and each parallel hit that also reaches
    /// the spring shortens it once more.
    /// </summary>
    public override void CheckHitSongSong(HitContext? context)
    {
        if (context is null)
            return;
        var cells = group.Where(c => c.slot is not null).Select(c => c.slot!);
        foreach (var p in Groups.GroupRules.Shield(this, cells, context))
            DoHit(p, false);
    }

    /// <summary>For the level editor: one line for each spring group without exactly one root.</summary>
    public override string ValidateLevelByType(LevelDesign levelDesign) =>
        Groups.GroupRules.RootCheck(levelDesign, Owner.Name, GroupIDKey, IsRootKey);

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (_state == SpringState.Close)
            return -10;
        var owner = root ?? this;
        if (owner.MaxLayer <= 0 || owner.group.Count == 0)
            return 0;
        var horizontal = owner.side is Side.Right or Side.Left;
        // A line along the spring or a mixed bomb can cover several cells, so each cell offers
        // only its part: 1/5 for five cells. A line across it meets one cell and gets the full
        // worth.
        var shared =
            mixBomb
            || (crossDirection == CrossDirection.Ngang && horizontal)
            || (crossDirection == CrossDirection.Doc && !horizontal);
        var share = shared ? 1f / owner.group.Count : 1f;
        var left = (float)owner.layer / owner.MaxLayer;
        // With 4 layers, a full spring has factor 2 - 1 = 1; at 3 layers 2 - 0.75 = 1.25 is capped
        // to 1.2.
        return (int)(share * MathF.Min(2 - left, MaxWorth) * base.GetPoint(checkSlot, mixBomb, crossDirection));
    }
}

/// <summary>After every move each spring opens or closes.</summary>
public sealed class SpringReaction : OneTimeReaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.Spring, out var springs) && springs.Count > 0;

    public override IEnumerator React()
    {
        // The list is completed before the first flip, so attaching and detaching cells cannot
        // disturb the enumeration.
        foreach (var spring in ILiveContent.GetAll(ItemID.Spring).OfType<Spring>().Where(s => s.isRoot).ToList())
            spring.React();
        yield break;
    }
}
