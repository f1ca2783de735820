/*
 * Turns the pointer state that ControlAssistant passes in each frame into swaps and taps. Began
 * records the start point and the pressed slot, Dragged asks for a swap once the pointer has moved
 * far enough, and Released treats a release near the start as a tap. A null pressedSlot means no
 * gesture is open, so clearing it after a drag keeps the same press from swapping again or ending
 * as a tap.
 */
using System.Numerics;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>A drag longer than this, in board units, asks for a swap.</summary>
    public const float DragThreshold = 0.25454545f;

    /// <summary>A release within this distance of the press is a tap.</summary>
    public const float TapRadius = 0.35f;

    private const float MaxSwapAngle = 45f;

    public Vector2 startPoint;
    public Slot? pressedSlot;

    public override void Control(bool isBegan, bool isPress, bool isReleased, bool IsOverUI, Vector2 point)
    {
        // Began runs first, so a press and release reported in one frame can still make a tap in
        // this call.
        if (isBegan && !Began(IsOverUI, point))
            return;
        if (isPress && pressedSlot is not null)
        {
            if (IsOverUI)
                return;
            Dragged(point);
        }
        if (isReleased && pressedSlot is not null && !IsOverUI)
            Released(point);
    }

    private bool Began(bool overUI, Vector2 point)
    {
        ControlAssistant.Instance?.onTouchScreen();
        if (overUI)
            return false;
        startPoint = point;
        pressedSlot = SlotAt(point);
        if (pressedSlot is null)
            return false;
        if (Slot.IsInteractive(pressedSlot))
        {
            // The player is about to move: the plans being simulated for the coming move must not hold it up.
            BSManager.StopIfRunning();
            return true;
        }
        pressedSlot = null;
        return false;
    }

    private static Slot? SlotAt(Vector2 point)
    {
        // Floor comes before the cast because a cast alone rounds towards zero: -0.2 must give
        // cell -1, not 0.
        var x = (int)MathF.Floor(point.X / Project.slot_offset);
        var y = (int)MathF.Floor(point.Y / Project.slot_offset);
        return Slot.allActive[x, y];
    }

    private void Dragged(Vector2 point)
    {
        var drag = point - startPoint;
        if (drag.Length() <= DragThreshold)
            return;
        foreach (var side in MyUtils.straightSides)
        {
            // A drag of (0.3, 0.1) is about 18 degrees from right and 72 from top, so it swaps
            // right. An exact diagonal lies at the limit of two sides, and the other conditions
            // are read again for each.
            if (AngleTo(drag, side) <= MaxSwapAngle && CanPlayerSwap && pressedSlot?.chip is not null)
                SwapByPlayer(pressedSlot, side);
        }
        pressedSlot = null;
    }

    private static float AngleTo(Vector2 drag, Side side)
    {
        var unit = (Vector2)MyUtils.ToInt2(side);
        if (drag.Length() == 0f || unit.Length() == 0f)
            return 0f;
        // Rounding can push the cosine just past 1, where Acos would return NaN; the clamp
        // prevents that.
        var cos = Math.Clamp(Vector2.Dot(drag, unit) / (drag.Length() * unit.Length()), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private void Released(Vector2 point)
    {
        if (Vector2.Distance(point, startPoint) > TapRadius)
            return;
        var slot = pressedSlot!;
        // A slot with isProtectModifier set takes a tap only in Booster mode.
        if ((!slot.isProtectModifier || mode == PlayingMode.Booster) && !IsEndGame && CanPlayerClick)
        {
            ControlAssistant.Instance?.onClick(slot);
            Match(slot);
        }
        pressedSlot = null;
    }
}
