using System.Collections;
using Tessaro.Foundation;

namespace Tessaro.Pieces.Big;

/// <summary>
/// The mole box: a hit knocks a mole down into a goal item; after a move in which none of its moles went down, one
/// comes up again and the goal needs one more. The box goes when a hit leaves no mole up.
/// </summary>
public sealed class MoleBox : BaseBigBlock
{
    public const string ReactionClip = "Reaction";
    private const float DestroyWait = 0.5f;
    private const double MaxUpFactor = 1.2;

    public bool hitLastMove;
    public List<MoleContent>? moleContents;
    private readonly ReusableWait delay = new();

    /// <summary>The box's moles in template order.</summary>
    public List<MoleContent> Moles => moleContents ??= [.. items.OfType<MoleContent>()];

    /// <summary>The moles that are up; the box's layers cannot be set from outside.</summary>
    public override int layer
    {
        get => Moles.Count(m => m.state == MoleContent.State.Up);
        set { }
    }

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        foreach (var mole in Moles)
            mole.box = this;
        base.OnSetupByContentInfo(target, info);
        hitLastMove = false;
        Reaction.AddReaction<MoleReaction>();
    }

    public override IEnumerator Destroying()
    {
        if (hasAnimation)
            contentAims[0].Play(AnimName.Destroy, null, color);
        delay.Reset(DestroyWait);
        while (delay.IsWaiting)
            yield return null;
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        var up = Moles.Where(m => m.state == MoleContent.State.Up).ToList();
        if (checkSlot is null || !up.Any(m => ReferenceEquals(m.slotInMap, checkSlot)))
            return 0;
        var factor = Math.Min(2 - up.Count / (double)Math.Max(1, MaxLayer), MaxUpFactor);
        if (crossDirection == CrossDirection.Random && !mixBomb && up.Count == 1)
            factor *= Moles.Count;
        return (int)(factor * up[0].GetPoint(checkSlot, mixBomb, crossDirection));
    }

    /// <summary>After a quiet move one knocked-down mole comes up again, and the goal needs it too.</summary>
    public void React()
    {
        if (hitLastMove)
        {
            hitLastMove = false;
            return;
        }
        var down = Moles.Where(m => m.state == MoleContent.State.Down).ToList();
        if (down.Count == 0)
            return;
        var mole = breakFromLast ? down[0] : down[^1];
        if (hasAnimation)
            contentAims[0].Play(ReactionClip, null, color);
        // Knocking it down switched it off: it must be seen and hit again.
        mole.Owner.SetActive(true);
        mole.state = MoleContent.State.Up;
        curItems.Add(mole);
        SafeInvokeUtil.SafeInvoke(Project.OnTargetRespawn, generatorItem, mole.destroyLayerReward);
    }

    public override IEnumerable<string> GetAnimationNames() => [ReactionClip, .. base.GetAnimationNames()];

    /// <summary>After every move each mole box brings a mole up, unless one of its moles went down.</summary>
    public sealed class MoleReaction : OneTimeReaction
    {
        public override int GetPriority() => 1;

        public override ReactionType GetReactionType() => ReactionType.Move;

        public override bool IsSuitable() =>
            ILiveContent.slotContents.TryGetValue(ItemID.MoleBox, out var boxes) && boxes.Count > 0;

        public override IEnumerator React()
        {
            if (ILiveContent.slotContents.TryGetValue(ItemID.MoleBox, out var boxes))
            {
                foreach (var box in boxes.OfType<MoleBox>().Where(b => !b.killed && !b.destroying).ToList())
                    box.React();
            }
            yield return ReactionResult.Complete;
        }
    }
}
