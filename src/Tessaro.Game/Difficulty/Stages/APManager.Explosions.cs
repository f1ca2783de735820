using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Difficulty;

// The player's big explosions, which hold boosters back for a while, and the idle-moment bookkeeping.
public partial class APManager
{
    private const int ManyBoosters = 4;
    private const int FewBoosters = 2;
    private const int MinBoostersForComboCheck = 2;

    public Slot? swapSlot1;
    public Slot? swapSlot2;

    public void OnClickSlot(Slot s)
    {
        if (s.chip is GrayBomb or NodeBomb)
            isDestroyBigArea = true;
        if (isDestroyBigArea)
            SafeInvokeUtil.SafeInvoke(Project.OnDestroyBigArea, s.chip is NodeBomb ? ExpType.Big : ExpType.Small);
    }

    public void OnSwap(Slot swapSlot1, Slot swapSlot2)
    {
        this.swapSlot1 = swapSlot1;
        this.swapSlot2 = swapSlot2;
    }

    public void OnSwapSuccess()
    {
        if (swapSlot1 is null || swapSlot2 is null)
            return;
        if (ClassifySwap(swapSlot1.chip, swapSlot2.chip) is not { } size)
            return;
        SafeInvokeUtil.SafeInvoke(Project.OnDestroyBigArea, size);
        isDestroyBigArea = true;
    }

    /// <summary>
    /// How big a swapped pair goes off by the staged control's own rule: a disco ball or an area bomb with anything but
    /// a rocket is big, an area bomb with a rocket medium, anything else nothing.
    /// </summary>
    public static ExpType? ClassifySwap(IChip? first, IChip? second)
    {
        if (first is NodeBomb || second is NodeBomb)
            return ExpType.Big;
        if (first is GrayBomb || second is GrayBomb)
        {
            var partner = first is GrayBomb ? second : first;
            return partner is CrossGrayBomb ? ExpType.Medium : ExpType.Big;
        }
        return null;
    }

    /// <summary>At every idle moment: forget the explosion, note a combo already on the board, redraw the slow range.</summary>
    public void OnModeChange(PlayingMode playingMode)
    {
        if (playingMode != PlayingMode.Wait)
            return;
        isDestroyBigArea = false;
        checkStageOnModeChange = false;
        if (comboStageConfigIndex != 0 && CountOnBoardBooster() >= MinBoostersForComboCheck)
            NoteExistingCombo();
        if (!forceAddMoveIndexSuccess && autoControlProgress)
        {
            forceAddMoveRandomRange = DrawSlowRange(CountOnBoardBooster());
            forceAddMoveIndexSuccess = true;
        }
    }

    private static int DrawSlowRange(int boosters) =>
        boosters switch
        {
            > ManyBoosters => ManyBoosters,
            < FewBoosters => FewBoosters,
            FewBoosters => Rand(2, 4),
            _ => Rand(3, 5),
        };

    public void OnCreateNewBooster(ISlotContent content)
    {
        forceSlowDownCountMonitor = consecutiveNoBoosterMove = consitiveMidgamNoboosterCount = 0;
        existBooosterCount++;
    }

    public void OnActiveBooster(ISlotContent booster) => existBooosterCount--;
}
