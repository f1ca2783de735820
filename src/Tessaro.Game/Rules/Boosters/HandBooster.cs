using System.Numerics;
using Tessaro.Engine;
using Tessaro.Services.Audio;

namespace Tessaro.Rules;

/// <summary>The hand: exchanges two neighbouring chips of one row, without needing a match and without a move.</summary>
public sealed class HandBooster : IMultipleUseBooster
{
    const string SwapSound = "SwapBegin";
    const string PickSound = "HandMove";

    /// <summary>How long the two chips take to change places, in seconds.</summary>
    public float moveDuration = 0.25f;

    public Slot? firstSlot;
    public Slot? secondSlot;

    public void OnClick(Slot slot)
    {
        if (!CanTake(slot))
            return;
        if (firstSlot is null)
        {
            firstSlot = slot;
            AudioAssistant.PlaySound(PickSound);
            return;
        }
        // Only the left or right neighbour completes the aim; the first pick stays until the booster is cancelled.
        if (slot.position.y != firstSlot.position.y || slot.position.FourSideDistanceTo(firstSlot.position) != 1)
            return;
        secondSlot = slot;
        BoosterAssistant.Instance!.canCancel = false;
    }

    static bool CanTake(Slot slot) => slot.chip is { destroying: false } && !slot.isProtectModifier;

    protected override void OnSlotClick(Slot slot) => OnClick(slot);

    protected override bool IsAimComplete() => firstSlot is not null && secondSlot is not null;

    protected override void ForgetAim() => firstSlot = secondSlot = null;

    protected override IEnumerator<object?> Effect()
    {
        AudioAssistant.PlaySound(SwapSound);
        var first = firstSlot!;
        var second = secondSlot!;
        var a = first.chip!;
        var b = second.chip!;
        MatchThreeSwapRule.lastSwaped.Clear();
        MatchThreeSwapRule.lastSwaped.AddRange([first, second]);
        var from = a.Owner.Position;
        var to = b.Owner.Position;
        if (!MatchThreeSwapRule.Swap(first, second))
            yield break;
        var elapsed = 0f;
        while (elapsed < moveDuration)
        {
            elapsed += World.Current.Clock.DeltaTime;
            var t = Math.Clamp(elapsed / moveDuration, 0f, 1f);
            a.Owner.Position = Vector3.Lerp(from, to, t);
            b.Owner.Position = Vector3.Lerp(to, from, t);
            yield return null;
        }
    }
}
