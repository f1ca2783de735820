using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Services.Audio;
using Tessaro.Services.Haptics;

namespace Tessaro.Rules;

/// <summary>The hand: exchanges two neighbouring chips of one row, without needing a match and without a move.</summary>
public sealed class HandBooster : IMultipleUseBooster
{
    public const string PickClip = "play";
    public const string LetGoClip = "play_2";
    public const string UseCountKey = "Fenn_HandBooster_useCount";

    /// <summary>The first uses on a device point out the chips that can be swapped with the first pick.</summary>
    private const int GuidedUses = 4;
    private const string SwapSound = "SwapBegin";

    public string HandMove = "HandMove";
    public string HandCatch = "HandCatch";

    /// <summary>The hand's animation; its object is the hand, hidden until the first pick.</summary>
    public ClipPlayer? skeleton;

    /// <summary>How long the two chips take to change places, in seconds.</summary>
    public float moveDuration = 0.5f;

    public Slot? firstSlot;
    public Slot? secondSlot;
    public int eventIdx;

    private bool lettingGo;

    /// <summary>Completed uses on this device.</summary>
    public static int useCount
    {
        get => GamePrefs.Store.GetInt(UseCountKey, 0);
        set => GamePrefs.Store.SetInt(UseCountKey, value);
    }

    public override void Initialize()
    {
        base.Initialize();
        lettingGo = false;
        if (skeleton is null)
            return;
        skeleton.Owner.SetActive(false);
        skeleton.EventFired -= HandleAnimationStateEvent;
        skeleton.EventFired += HandleAnimationStateEvent;
    }

    /// <summary>The hand closes on the chip at the first event of its animation after a pick.</summary>
    public void HandleAnimationStateEvent(ClipPlayer player, ClipEvent clipEvent)
    {
        if (eventIdx == 0)
            AudioAssistant.PlaySound(HandCatch);
        eventIdx++;
    }

    public void OnClick(Slot slot)
    {
        if (!CanTake(slot))
            return;
        VibrateManager.HapticSelection();
        if (firstSlot is null)
        {
            Pick(slot);
            return;
        }
        // Only the left or right neighbour completes the aim; the first pick stays until the booster is cancelled.
        if (slot.position.y != firstSlot.position.y || slot.position.FourSideDistanceTo(firstSlot.position) != 1)
            return;
        Rule?.HideHighLight();
        secondSlot = slot;
        BoosterAssistant.Instance!.canCancel = false;
    }

    private void Pick(Slot slot)
    {
        firstSlot = slot;
        AudioAssistant.PlaySound(HandMove);
        if (skeleton is not null)
        {
            skeleton.Owner.Position = slot.Owner.Position;
            skeleton.Owner.SetActive(true);
            eventIdx = 0;
            skeleton.Play(PickClip);
        }
        if (useCount <= GuidedUses)
            Rule?.ShowHighLight([.. RowNeighbours(slot).Select(s => s.position)]);
    }

    private static IEnumerable<Slot> RowNeighbours(Slot slot) =>
        new[] { slot[Side.Left], slot[Side.Right] }.OfType<Slot>().Where(CanTake);

    static bool CanTake(Slot slot) =>
        slot.chip is { destroying: false, targeted: false } chip && chip is not IBigObject && !slot.isProtectModifier;

    private static MatchThreeSwapRule? Rule => SessionInfo.current?.rule as MatchThreeSwapRule;

    protected override void OnSlotClick(Slot slot) => OnClick(slot);

    protected override bool IsAimComplete() => firstSlot is not null && secondSlot is not null;

    protected override void ForgetAim() => firstSlot = secondSlot = null;

    protected override bool ReleasesAtFinish => !lettingGo;

    protected override IEnumerator<object?> Effect()
    {
        useCount++;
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
        var handFrom = skeleton?.Owner.Position ?? from;
        var elapsed = 0f;
        while (elapsed < moveDuration)
        {
            elapsed += World.Current.Clock.DeltaTime;
            var t = Math.Clamp(elapsed / moveDuration, 0f, 1f);
            a.Owner.Position = Vector3.Lerp(from, to, t);
            b.Owner.Position = Vector3.Lerp(to, from, t);
            if (skeleton is not null)
                skeleton.Owner.Position = Vector3.Lerp(handFrom, to, t);
            yield return null;
        }
        SpreadAcross(first, second);
        LetGo();
    }

    /// <summary>Each slot's spread reaches the other, as a player's swap carries it.</summary>
    private static void SpreadAcross(Slot first, Slot second)
    {
        var (firstSpread, secondSpread) = (first.SpreadModifierID(false), second.SpreadModifierID(false));
        first.CheckSpreadModifier(Carrying(secondSpread));
        second.CheckSpreadModifier(Carrying(firstSpread));
    }

    private static HitContext Carrying(ItemID spread) =>
        HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, spread, false);

    /// <summary>The hand lets go; the booster goes back to its pool once that animation has run.</summary>
    private void LetGo()
    {
        if (skeleton is null || RoutineHost.Instance is not { } host)
            return;
        skeleton.Play(LetGoClip);
        lettingGo = true;
        host.StartRoutine(IE_KillAnim());
    }

    public IEnumerator<object?> IE_KillAnim()
    {
        yield return Wait.ForSeconds(skeleton?.GetClip(LetGoClip)?.Length ?? 0f);
        firstSlot = null;
        lettingGo = false;
        skeleton?.Owner.SetActive(false);
        Kill();
    }
}
