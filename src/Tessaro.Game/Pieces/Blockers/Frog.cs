using System.Collections;
using System.Numerics;
using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Blockers;

/// <summary>The frog: a chip that climbs one row after every move by swapping with the chip above it.</summary>
public sealed class Frog : IChip
{
    public const string JumpClip = "JumpUp";
    public const string IdleClipPrefix = "Idle_";
    public const int IdleVariants = 5;
    public const string LandingState = "Landing";
    public const string IdleIdxName = "IdleIdx";
    public static readonly int LandingHash = ClipHash.Of(LandingState);
    public static readonly int IdleIdxHash = ClipHash.Of(IdleIdxName);

    // A landing this much below where the fall began counts as a drop.
    private const float DropTolerance = 0.01f;

    /// <summary>Seconds between two draws of the frog's idle pose.</summary>
    public static readonly float idleDuration = 1f;

    public int idleIdx;

    /// <summary>The frog's animator: its idle poses by "IdleIdx", its hop and its landing.</summary>
    public ClipStateMachine? animController;

    /// <summary>Where the frog's last fall began.</summary>
    public Vector3 startFallPos;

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
        animController?.SetInt(IdleIdxHash, idleIdx);
        if (contentAims.Length == 0 || contentAims[0].anim is not { } player || player.IsPlaying())
            return;
        var clip = IdleClipPrefix + idleIdx;
        if (player.HasClip(clip))
            player.Play(clip);
    }

    public override void StartFalling()
    {
        base.StartFalling();
        startFallPos = Owner.Position;
    }

    /// <summary>A frog that came down lands with a squash; one that only settled in place does not.</summary>
    public override void OnLand()
    {
        base.OnLand();
        if (Owner.Position.Y < startFallPos.Y - DropTolerance)
            animController?.PlayState(LandingHash);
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
