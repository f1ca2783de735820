using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Drills;

public sealed partial class Drill
{
    private const float WindUp = 1.7f;
    private const float UnlockDelay = 0.3f;
    private const float MaxStepPerFrame = 1;

    /// <summary>Winds up, then moves ahead, hitting each slot of its line once its head has passed the slot's centre.</summary>
    private IEnumerator Drilling()
    {
        animController?.Play(startHash);
        sound?.Play(MoveSound);
        var wait = new ReusableWait(WindUp);
        while (wait.IsWaiting)
            yield return null;
        var home = footprint.root ?? slot;
        if (home is null)
            yield break;
        var step = MyUtils.ToInt2(rotate);
        var heading = Vector3.Normalize(new Vector3(step.x, step.y, 0));
        var line = Line(home.position, step);
        var context = HitContext.Spawn(
            HitReason.Universal,
            ItemID.Drill,
            ItemColor.Unknown,
            LineStrike.FirstSpread(footprint.slots),
            true
        );
        context.group.AddRange(line);
        var travel = 0f;
        var locked = false;
        var unlockAt = float.MaxValue;
        while (travel <= moveTime)
        {
            var dt = World.Clock.DeltaTime;
            travel += dt;
            Owner.Position += heading * Math.Min(moveSpeed * dt, MaxStepPerFrame);
            if (line.Count > 0 && Passed(heading, line[0]))
            {
                if (!locked)
                    Leave(line);
                locked = true;
                // The chips falling through the held slot are seated afresh before the drill reaches it.
                line[0].RecalculateChipInSequence();
                line[0].Hit(context, true, true, 1f);
                line.RemoveAt(0);
            }
            else if (line.Count == 0 && unlockAt == float.MaxValue)
                unlockAt = travel + UnlockDelay;
            if (travel >= unlockAt)
                ReleaseLocks();
            yield return null;
        }
        ReleaseLocks();
        doneDestroy = true;
        Hide(null);
    }

    /// <summary>The slots ahead of the drill, from its own cell to the edge of the active area, holes left out.</summary>
    public static List<Slot> Line(int2 start, int2 step)
    {
        var line = new List<Slot>();
        var area = SessionInfo.current?.activeArea;
        for (var pos = start; area?.IsItInclude(pos) == true; pos += step)
        {
            if (Slot.allActive[pos] is { } cell && !line.Contains(cell))
                line.Add(cell);
        }
        return line;
    }

    private bool Passed(Vector3 heading, Slot cell)
    {
        var tip = head?.Position ?? Owner.Position;
        return Vector3.Dot(heading, cell.Owner.Position - tip) < 0;
    }

    // The first hit: the line holds still, and the drill leaves its own cells to move on.
    private void Leave(List<Slot> line)
    {
        foreach (var cell in line)
        {
            cell.gravityLock = true;
            gravityLockSlots.Add(cell);
        }
        DetachSlot();
        targeted = false;
    }

    private void ReleaseLocks()
    {
        foreach (var cell in gravityLockSlots)
            cell.gravityLock = false;
        gravityLockSlots.Clear();
    }
}
