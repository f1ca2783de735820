/*
 * Turns each collected bottle into one lit piece. Collect reserves a random locked piece and
 * starts FlyHome, which waits out the delay, flies a copy of the picture and hands the landing to
 * Control. Two counters keep the stages apart: targetCount falls when a bottle is taken,
 * flyedTargetCount when its piece is lit. Control ends the whole group once the second reaches
 * zero.
 */
using System.Collections;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Jigsaws;

public sealed partial class Jigsaw
{
    /// <summary>One bottle for this jigsaw: a locked piece is chosen now and lit when its copy lands.</summary>
    public void Collect(ISlotContent content, float delay)
    {
        // With three pieces, the third call brings this to 0 and holds the cells while
        // flyedTargetCount may still be 3; a fourth call gives -1 and returns.
        targetCount--;
        if (targetCount < 0)
            return;
        Foundation.SafeInvokeUtil.SafeInvoke(Project.OnTargetLayerChanged, itemID, destroyLayerReward);
        var locked = group.Where(j => !j.unlocked).ToList();
        if (locked.Count == 0)
            return;
        var chosen = locked[EngineRandom.Range(0, locked.Count)];
        // Marked before the flight starts, so a bottle collected meanwhile picks another piece;
        // the tint changes only in Control.
        chosen.unlocked = true;
        // The last flight keeps the board busy, so the move is not judged before the jigsaw is counted.
        if (targetCount == 0)
            HoldGroupCells();
        AddRoutine(FlyHome(content.Owner.Position, chosen, delay));
    }

    private IEnumerator FlyHome(System.Numerics.Vector3 from, Jigsaw chosen, float delay)
    {
        var picture = chosen.pieceRenderer.Sprite ?? PieceFlights.SpriteOf(this, chosen.pieceSprite.sprite);
        if (delay > 0)
        {
            var wait = new ReusableWait();
            wait.Reset(delay);
            while (wait.IsWaiting)
                yield return null;
        }
        // Launch runs the aim callback before it returns, so this stays null only when no flight
        // started, and then the reach effect is skipped.
        CollectionEffect? flight = null;
        var landed = false;
        var launched = PieceFlights.Launch(
            collectionEffect,
            from,
            picture,
            (1f, 1f),
            Ease.OutSine,
            effect =>
            {
                flight = effect;
                effect.Repaint(color);
                effect.SetTarget(chosen.Owner);
            },
            () => landed = true
        );
        // If Launch returns false, no arrival callback will come, so the wait is skipped and the
        // piece is lit at once.
        while (launched && !landed)
            yield return null;
        if (flight is not null)
            PlayReach(flight.Owner.Position);
        if (Owner.ActiveInHierarchy)
            Control(chosen);
    }

    private void PlayReach(System.Numerics.Vector3 at)
    {
        if (reachEffect is null || Content.Instance?.Emit(reachEffect) is not { } burst)
            return;
        burst.Owner.Position = at;
        burst.Play(null);
    }

    /// <summary>One bottle has arrived at <paramref name="jigsaw"/>; the last one completes the picture.</summary>
    public void Control(Jigsaw jigsaw)
    {
        flyedTargetCount--;
        jigsaw.ShowUnlocked();
        // Testing for exactly zero runs the ending once, on the last arrival.
        if (flyedTargetCount != 0)
            return;
        ItemCollectManager.Instance?.UnRegister(this);
        ReleaseGroupCells();
        if (hasDestroyingEffect && Content.Instance?.Emit(destroyingEffect!) is { } burst)
        {
            burst.Owner.Position = Owner.Position;
            burst.Play(null);
        }
        if (hasSound)
            sound!.Play(AnimName.Destroy);
        // Looping over a copy keeps the enumeration valid even if hiding a piece alters the group.
        foreach (var piece in group.ToList())
            piece.Hide(null);
    }

    private void HoldGroupCells()
    {
        foreach (var piece in group)
        {
            // Pieces without a slot and cells already listed are passed over; the list tells
            // ReleaseGroupCells which locks to lift.
            if (piece.slot is not { } cell || gravityLockSlots.Contains(cell))
                continue;
            cell.gravityLock = true;
            gravityLockSlots.Add(cell);
        }
    }

    private void ReleaseGroupCells()
    {
        foreach (var cell in gravityLockSlots)
            cell.gravityLock = false;
        gravityLockSlots.Clear();
    }

    /// <summary>A jigsaw that leaves unfinished (its level left) stops collecting.</summary>
    public override void Kill()
    {
        // Set-up registers only the root, so the other pieces have nothing to withdraw.
        if (isRoot)
            ItemCollectManager.Instance?.UnRegister(this);
        base.Kill();
    }

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy];
}
