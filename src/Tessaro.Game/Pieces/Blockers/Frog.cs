using System.Collections;

namespace Tessaro.Pieces.Blockers;

/// <summary>The frog: a chip that climbs one row after every move by swapping with the chip above it.</summary>
public sealed class Frog : IChip
{
    public const string JumpClip = "JumpUp";
    public const string IdleClipPrefix = "Idle_";
    public const int IdleVariants = 5;

    /// <summary>Seconds between two draws of the frog's idle pose.</summary>
    public static readonly float idleDuration = 1f;

    public int idleIdx;

    public override void Initialize()
    {
        base.Initialize();
        RandomIdleIdx();
        AddRoutine(Idle());
    }

    private IEnumerator Idle()
    {
        var wait = new ReusableWait();
        while (true)
        {
            wait.Reset(idleDuration);
            while (wait.IsWaiting)
                yield return null;
            RandomIdleIdx();
        }
    }

    /// <summary>Draws the idle pose; it shows when nothing else is playing, and never takes from the board's dice.</summary>
    public void RandomIdleIdx()
    {
        idleIdx = World.Random.Cosmetic.Next(IdleVariants);
        if (contentAims.Length == 0 || contentAims[0].anim is not { } player || player.IsPlaying())
            return;
        var clip = IdleClipPrefix + idleIdx;
        if (player.HasClip(clip))
            player.Play(clip);
    }

    /// <summary>Swaps with the chip above, unless held, at the top, below a frog or below a chip of many cells.</summary>
    public void Jump()
    {
        if (slot is not { } own || own.GetModifier(ItemID.IngredientHolder) is not null || !own.CanReaction(this))
            return;
        if (own[Side.Top] is not { } upper || upper.chip is null or Frog)
            return;
        // Swapping with one cell of a chip that covers several would tear it off its other cells.
        if (upper.chip.isBig)
            return;
        if (MatchThreeSwapRule.Swap(own, upper) && hasAnimation)
            contentAims[0].Play(JumpClip, null, ItemColor.Unknown);
    }

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy, JumpClip];
}

/// <summary>After every move the frogs jump, the highest first, so stacked frogs all climb.</summary>
public sealed class FrogReaction : OneTimeReaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.Frog, out var frogs) && frogs.Count > 0;

    public override IEnumerator React()
    {
        var frogs = ILiveContent
            .GetAll(ItemID.Frog)
            .OfType<Frog>()
            .Where(f => f.slot is not null)
            .OrderByDescending(f => f.slot!.position.y)
            .ToList();
        foreach (var frog in frogs)
            frog.Jump();
        yield break;
    }
}
