/*
 * Sends generated items from the piece to their target slots by a flying effect.
 * GenerateItemFlyToTarget books an item and reserves its slots before starting the flight, so
 * target searches skip those slots through the shared stack. SpawnItem waits out the delay,
 * launches the effect and idles until Arrive has run. OnArrive then creates the content and drops
 * the reservations, and a chip's gravity locks come off last.
 */
using Tessaro.BoardView;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

public partial class BaseContentGenerator
{
    /// <summary>Books, reserves and flies one item to each target slot.</summary>
    public void GenerateItemFlyToTarget(List<Slot> targetSlots, Side direction)
    {
        for (var i = 0; i < targetSlots.Count; i++)
        {
            // Asked again for each item because booking can use up the budget: a limited generator
            // with 2 left and 5 targets stops after two flights.
            if (!CanGenerate())
                break;
            OnGenerate(generateItem, 1, false);
            var target = targetSlots[i];
            ReserveFor(target, direction);
            // Start points are taken in turn: with two of them, items 0, 1 and 2 leave from points
            // 0, 1 and 0.
            var start = flyPos.Count > 0 ? flyPos[i % flyPos.Count].Position : Owner.Position;
            var flight = SpawnItem(start, target, direction);
            if (RoutineHost.Instance is { } host)
                host.StartRoutine(flight);
            else
                RunToEnd(flight);
        }
    }

    private void ReserveFor(Slot target, Side direction)
    {
        var covered = CoveredSlots(target, direction);
        stack.AddRange(covered);
        if (GenerateTemplate is not { isChip: true })
            return;
        foreach (var slot in covered)
        {
            slot.RecalculateChipInSequence();
            // IsAvailableForFalling refuses a locked slot, so no chip drops into the place while
            // the item is still in the air.
            slot.gravityLock = true;
        }
    }

    /// <summary>One flight: the item flies from <paramref name="effectPos"/>, is created on arrival, then unlocks.</summary>
    public virtual IEnumerator<object?> SpawnItem(System.Numerics.Vector3 effectPos, Slot target, Side direction)
    {
        var covered = CoveredSlots(target, direction);
        if (delayGenerate > 0)
            yield return WaitCache.Get(delayGenerate);
        var arrived = false;
        void Arrive()
        {
            // A second call would create the item twice and settle its booking twice.
            if (arrived)
                return;
            arrived = true;
            OnArrive(target, direction, covered);
        }
        var effect = LaunchFlight(effectPos, target, direction, Arrive);
        // Without a flight the item arrives at once: a slot left locked would hang the board.
        if (effect is null)
            Arrive();
        while (!arrived)
            yield return null;
        if (GenerateTemplate is not { isChip: true })
            yield break;
        if (gravityLockDuration > 0)
            yield return WaitCache.Get(gravityLockDuration);
        foreach (var slot in covered)
            slot.gravityLock = false;
    }

    private CollectionEffect? LaunchFlight(System.Numerics.Vector3 from, Slot target, Side direction, Action arrive)
    {
        if (flyEffect is null || GenerateTemplate is not { } template || Content.Instance is not { } catalogue)
            return null;
        var effect = catalogue.Emit(flyEffect);
        effect.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
        effect.Owner.LocalPosition = System.Numerics.Vector3.Zero;
        effect.Owner.LocalRotation = System.Numerics.Quaternion.Identity;
        effect.Owner.LocalScale = System.Numerics.Vector3.One;
        effect.Owner.Position = from;
        effect.SetItem(template, ItemColor.Unknown, direction, FlightScaleFrom, FlightScaleTo);
        effect.speedMove = FlightSpeed;
        effect.onReachSlot = static _ => { };
        effect.onReach = arrive;
        effect.SetTarget(target);
        effect.Play(null);
        return effect;
    }

    private void OnArrive(Slot target, Side direction, List<Slot> covered)
    {
        CreateOn(target, ItemColor.Unknown, direction);
        foreach (var slot in covered)
        {
            // Removes a single entry, so another reservation of the same slot survives. The index
            // is -1 when the cleaner emptied the stack during the flight.
            var index = stack.LastIndexOf(slot);
            if (index >= 0)
                stack.RemoveAt(index);
        }
    }
}
