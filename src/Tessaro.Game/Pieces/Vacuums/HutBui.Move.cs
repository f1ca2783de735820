using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Vacuums;

public sealed partial class HutBui
{
    /// <summary>One step at a time, while the board is busy with a move and the next cell lets the vacuum in.</summary>
    private IEnumerator Drive()
    {
        // The board's opening settles before the player's first move; the vacuum waits for that move too.
        while (levelRule is { mode: not PlayingMode.Wait })
            yield return null;
        while (true)
        {
            if (levelRule is { mode: PlayingMode.Wait or PlayingMode.NA })
            {
                yield return null;
                continue;
            }
            if (curIndex >= MaxIndex)
                yield break;
            if (nextSlot is null || !IsMovableSlot(nextSlot))
            {
                yield return null;
                continue;
            }
            var step = Step(slot!, nextSlot);
            while (step.MoveNext())
                yield return step.Current;
            if (curIndex >= MaxIndex)
            {
                swapping = false;
                yield break;
            }
            var turn = Turn();
            while (turn.MoveNext())
                yield return turn.Current;
            swapping = false;
        }
    }

    // The vacuum and the chip ahead of it change places over the step's length, both cells held meanwhile.
    private IEnumerator Step(Slot from, Slot to)
    {
        var pushed = ChipIn(to);
        progress = 0;
        swapping = true;
        Hold(pushed);
        var (fromPos, toPos) = (from.Owner.Position, to.Owner.Position);
        from.gravityLock = to.gravityLock = true;
        while (progress < swap_duration)
        {
            time = Math.Clamp(progress / swap_duration, 0f, 1f);
            Owner.Position = Vector3.Lerp(fromPos, toPos, time);
            if (pushed is not null)
                pushed.Owner.Position = Vector3.Lerp(toPos, fromPos, time);
            yield return null;
            if (pushed is null && ChipIn(to) is { } arrived)
                Hold(pushed = arrived);
            progress += Engine.World.Current.Clock.DeltaTime;
        }
        if (pushed is { destroying: true })
            pushed = null;
        from.gravityLock = to.gravityLock = false;
        Owner.Position = toPos;
        if (ReferenceEquals(to.chip, pushed))
            to.chip = null;
        to.block = this;
        if (pushed is not null)
        {
            pushed.Owner.Position = fromPos;
            from.chip = pushed;
            pushed.SetNextSlot(from);
            pushed.enablePhysics = true;
            pushed.swapping = false;
        }
        curIndex++;
    }

    private static IChip? ChipIn(Slot s) => (s.chip ?? s.tmpChip) is { destroying: false } chip ? chip : null;

    private static void Hold(IChip? chip)
    {
        if (chip is null)
            return;
        chip.enablePhysics = false;
        chip.swapping = true;
    }

    // On the new cell: a bump, and a quarter turn when the path bends there.
    private IEnumerator Turn()
    {
        if (hasAnimation && contentAims.Length > 0)
            contentAims[0].Play(MoveClip, null, ItemColor.Unknown);
        var direction = DirectionTo(nextSlot!);
        if (direction == curDirection)
            yield break;
        ChangeDirection(direction, false);
        changeDirectionDelay.Reset(ChangeDirectionDuration);
        while (changeDirectionDelay.IsWaiting)
            yield return null;
        ChangeDirection(direction, true);
    }

    /// <summary>On the destination: one shared hit takes the path, then the flag, then the vacuum itself.</summary>
    private void Arrive()
    {
        var context = HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        foreach (var piece in hutBuiPaths)
            piece.Hit(context, true);
        hutBuiDestination?.Hit(context, true);
        targeted = false;
        Hit(context, true);
    }
}
