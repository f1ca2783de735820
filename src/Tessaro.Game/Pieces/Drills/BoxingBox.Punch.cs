/*
 * Runs the two coroutines that the state setter starts: Punch on Open, FinalWait on Destroy. Punch
 * gathers the slots ahead through Reach and hits them nearest first as the glove moves out, then
 * sets Destroy, which in turn starts FinalWait. That one waits out the disable clip, emits the
 * destroying effect and hides the box.
 */
using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Drills;

public sealed partial class BoxingBox
{
    /// <summary>The glove hits each slot of its line as it reaches it, then the box waits for its clip to end.</summary>
    private IEnumerator Punch()
    {
        var home = rootSlot ?? slot;
        if (home is null)
            yield break;
        var line = Reach(home.position, MyUtils.ToInt2(rotate), MaxLayer);
        var context = HitContext.Spawn(
            HitReason.Universal,
            ItemID.BoxingBox,
            ItemColor.Unknown,
            LineStrike.FirstSpread(footprint.slots),
            true
        );
        context.group.AddRange(line);
        while (line.Count > 0)
        {
            var next = line[0];
            var reach = Flat(hitPoint?.Position ?? Owner.Position) - Flat(Owner.Position);
            // Both distances run from the box's own position in the board plane, so depth plays no
            // part. At most one slot is hit per frame, and a slot not yet reached holds back those
            // behind it.
            if (reach.Length() >= (Flat(next.Owner.Position) - Flat(Owner.Position)).Length())
            {
                next.Hit(context, true, false, 1f);
                line.RemoveAt(0);
            }
            yield return null;
        }
        while (ClipPlaying())
            yield return null;
        state = State.Destroy;
    }

    private IEnumerator FinalWait()
    {
        yield return null;
        while (ClipPlaying())
            yield return null;
        if (destroyingEffect is not null && Content.Instance?.Emit(destroyingEffect) is { } effect)
        {
            effect.Owner.Position = Owner.Position;
            effect.Repaint(color);
            effect.Play(null);
        }
        Hide(null);
    }

    /// <summary>The slots 2 to <paramref name="springLevel"/> - 1 cells ahead of the root, holes left out, up to the edge.</summary>
    public static List<Slot> Reach(int2 start, int2 step, int springLevel)
    {
        var line = new List<Slot>();
        var area = SessionInfo.current?.activeArea;
        var pos = start + step;
        // With springLevel 5, start (0, 0) and step (1, 0) give (2, 0), (3, 0) and (4, 0); a level
        // of 2 or less gives an empty line.
        for (var d = 2; d < springLevel; d++)
        {
            pos += step;
            if (area?.IsItInclude(pos) != true)
                break;
            if (Slot.allActive[pos] is { } cell)
                line.Add(cell);
        }
        return line;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
