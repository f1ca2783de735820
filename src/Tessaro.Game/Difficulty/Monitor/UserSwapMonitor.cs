using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Difficulty;

/// <summary>
/// Watches the player's swaps and booster taps: keeps a code and the cells of the last one for the board monitor,
/// counts them by kind, and announces the explosions that a pair of boosters (or a tapped bomb) sets off.
/// </summary>
public sealed partial class UserSwapMonitor : Singleton<UserSwapMonitor>
{
    /// <summary>Count per action code; codes outside <see cref="CountedCodes"/> are not counted.</summary>
    public Dictionary<int, int> userSwapDict = [];

    /// <summary>The cells of the last successful swap, empty after a tap or once the board monitor read it.</summary>
    public string userLastSwap = "";

    public Slot? swapSlot1;
    public Slot? swapSlot2;

    /// <summary>The code of the last swap or tap; 0 once the board monitor read it.</summary>
    public int userLastSwapType;

    /// <summary>Hooks the monitor to the level's swap and tap events and starts every count at 0.</summary>
    public void Initilize()
    {
        userSwapDict = CountedCodes.ToDictionary(code => code, _ => 0);
        Project.onSwapSuccess.AddListenerOnce(OnSwapSuccess);
        SlotClickHook.Rehook(OnClickSlot);
        Project.onSwapByPlayer.AddListenerOnce(OnSwap);
    }

    public void OnSwap(Slot first, Slot second)
    {
        swapSlot1 = first;
        swapSlot2 = second;
    }

    public void OnSwapSuccess()
    {
        if (swapSlot1 is null || swapSlot2 is null)
            return;
        RecordUserSwap();
        ProcessExpTypeEvent();
    }

    /// <summary>A tap: a booster's code replaces the last swap; a tapped bomb or disco ball announces its blast.</summary>
    public void OnClickSlot(Slot slot)
    {
        if (slot.chip is not { } chip)
            return;
        if (chip is IBomb)
        {
            userLastSwap = "";
            userLastSwapType = (int)chip.itemID;
            Count(userLastSwapType);
        }
        if (chip is NodeBomb)
            RaiseExplosion(ExpType.Big);
        else if (chip is GrayBomb)
            RaiseExplosion(ExpType.Small);
    }

    public void RecordUserSwap()
    {
        userLastSwapType = ActionCode(swapSlot1!.chip, swapSlot2!.chip);
        Count(userLastSwapType);
        userLastSwap = SwapText(swapSlot1, swapSlot2);
    }

    public void ProcessExpTypeEvent()
    {
        if (ExplosionOf(swapSlot1?.chip, swapSlot2?.chip) is { } size)
            RaiseExplosion(size);
    }

    /// <summary>The product of the two chips' item numbers; one chip alone gives its negative number, none gives -1.</summary>
    public static int ActionCode(IChip? first, IChip? second) =>
        (first, second) switch
        {
            (not null, not null) => (int)first.itemID * (int)second.itemID,
            (not null, null) => -(int)first.itemID,
            (null, not null) => -(int)second.itemID,
            _ => -1,
        };

    /// <summary>The two cells, the one with the smaller coordinate first, whichever the player dragged.</summary>
    public static string SwapText(Slot first, Slot second)
    {
        var firstLeads = first.x < second.x || first.y < second.y;
        var (lead, other) = firstLeads ? (first, second) : (second, first);
        return lead.position.ToString() + other.position;
    }

    /// <summary>The size of the blast a swapped pair sets off, or null for a pair that sets off none.</summary>
    public static ExpType? ExplosionOf(IChip? first, IChip? second)
    {
        if (first is NodeBomb || second is NodeBomb)
            return ExpType.Big;
        if (first is GrayBomb && second is GrayBomb)
            return ExpType.Big;
        if (first is GrayBomb || second is GrayBomb)
        {
            var partner = first is GrayBomb ? second : first;
            if (partner is CrossGrayBomb or RocketChip)
                return ExpType.Medium;
        }
        return null;
    }

    private void Count(int code)
    {
        if (userSwapDict.TryGetValue(code, out var count))
            userSwapDict[code] = count + 1;
    }

    private static void RaiseExplosion(ExpType size) => SafeInvokeUtil.SafeInvoke(Project.OnDestroyBigArea, size);
}
