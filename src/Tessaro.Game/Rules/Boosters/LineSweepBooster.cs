using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>
/// A booster that sweeps one line of the board from end to end: each slot is hit, and held from falling, as the
/// tool passes it; the holds are released as the tool leaves, so nothing falls in under the sweep.
/// </summary>
public abstract class LineSweepBooster : IMultipleUseBooster
{
    /// <summary>How fast the tool moves along the line, in board units per second.</summary>
    public float speed = 9f;

    /// <summary>The tool's moving picture, shown during the sweep.</summary>
    public SceneObject? tool;

    public Slot? clickedSlot;
    public readonly List<Slot> gravityLockSlots = [];

    public void OnClick(Slot slot)
    {
        clickedSlot = slot;
        BoosterAssistant.Instance!.canCancel = false;
    }

    protected override void OnSlotClick(Slot slot) => OnClick(slot);

    protected override bool IsAimComplete() => clickedSlot is not null;

    protected override void ForgetAim() => clickedSlot = null;

    /// <summary>The slots of the swept line in the order the tool reaches them.</summary>
    protected abstract List<Slot> Line(Slot clicked);

    /// <summary>Where the tool starts, a little before the first slot.</summary>
    protected abstract Vector3 StartOf(List<Slot> line);

    protected override IEnumerator<object?> Effect()
    {
        var line = Line(clickedSlot!);
        if (line.Count == 0)
            yield break;
        var start = StartOf(line);
        var end = line[^1].Owner.Position;
        var direction = Vector3.Normalize(end - start);
        var context = HitContext.Spawn(
            line.Cast<Slot?>().ToList(),
            HitReason.BombExplosion,
            ItemID.BoxingBooster,
            ItemColor.Unknown,
            ItemID.None,
            true
        );
        tool?.SetActive(true);
        var travelled = 0f;
        var pending = new Queue<Slot>(line);
        while (pending.Count > 0)
        {
            travelled += speed * World.Current.Clock.DeltaTime;
            MoveTool(start + direction * travelled);
            // At most one slot is hit a frame, so a long line reads as a sweep.
            if (Vector2.Distance(Flat(start), Flat(pending.Peek().Owner.Position)) <= travelled)
                HitNext(pending.Dequeue(), context);
            yield return null;
        }
        yield return Retract(start, direction, travelled);
        tool?.SetActive(false);
    }

    void HitNext(Slot slot, HitContext context)
    {
        gravityLockSlots.Add(slot);
        slot.gravityLock = true;
        slot.Hit(context, true, false, 1);
    }

    // The tool goes back along the line; each hold is released once the tool has left its slot, the last hit first.
    IEnumerator<object?> Retract(Vector3 start, Vector3 direction, float travelled)
    {
        while (gravityLockSlots.Count > 0)
        {
            travelled -= speed * 2f * World.Current.Clock.DeltaTime;
            MoveTool(start + direction * MathF.Max(travelled, 0f));
            var last = gravityLockSlots[^1];
            if (travelled < Vector2.Distance(Flat(start), Flat(last.Owner.Position)) || travelled <= 0f)
            {
                last.gravityLock = false;
                gravityLockSlots.RemoveAt(gravityLockSlots.Count - 1);
            }
            yield return null;
        }
    }

    void MoveTool(Vector3 position)
    {
        if (tool is not null)
            tool.Position = position;
    }

    static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var slot in gravityLockSlots)
            slot.gravityLock = false;
        gravityLockSlots.Clear();
    }
}
