namespace Tessaro.Rules;

/// <summary>The level rule of swap levels: swaps, taps, matches, special-chip creation and hints.</summary>
public partial class MatchThreeSwapRule : LevelRule
{
    public const float DefaultSwapDuration = 0.16f;

    private static readonly Engine.WorldLocal<SwapState> state = new(() => new SwapState());

    /// <summary>One leg of the swap animation, in seconds.</summary>
    public float swap_duration = DefaultSwapDuration;

    /// <summary>Set when a chip lands somewhere new or a swap ends; the matching loop looks at the board again.</summary>
    public static bool hasNewSimpleChipOnland
    {
        get => state.Value.newChipLanded;
        set => state.Value.newChipLanded = value;
    }

    /// <summary>The two slots of the swap in progress, source first.</summary>
    public static List<Slot> lastSwaped => state.Value.lastSwaped;

    /// <summary>The two chips of the swap in progress; an entry is null for an empty slot or a chip dropped meanwhile.</summary>
    public static IChip?[] swappingChips => state.Value.swappingChips;

    /// <summary>Plain matches since the player's last move.</summary>
    public static int matchPreviousMoveCount
    {
        get => state.Value.matchPreviousMoveCount;
        set => state.Value.matchPreviousMoveCount = value;
    }

    /// <summary>Tells the swap rule that a chip landed somewhere new.</summary>
    public static void MarkNewChipLanded() => hasNewSimpleChipOnland = true;

    /// <summary>A planned chip went some way the plan did not foresee: the replay of the plan stops as failed.</summary>
    public static void StopSmartGeneratorFailed() => SmartGeneratorState.StopSmartGenerator();

    protected override void OnStart()
    {
        matchPreviousMoveCount = 0;
        PrewarmSwapArrow();
    }

    /// <summary>
    /// Builds the swap arrow's clone while the level loads: built on demand, it cost the frame of the level's first
    /// swap a few milliseconds. The clone is parked, so nothing on the board or in the random streams changes.
    /// </summary>
    private static void PrewarmSwapArrow()
    {
        if (Content.Instance?.GetTemplate<BoardView.ChipSwapEffect>(ItemID.ChipSwapEffect) is { } arrow)
            Engine.Scenes.ObjectPool.For(arrow.Owner).Prewarm(SwapArrowsAtOnce);
    }

    // The level's first swap needs one; an arrow still playing when a later swap begins makes another, as before.
    private const int SwapArrowsAtOnce = 1;

    /// <summary>The swap state of one world, created once and reused for every swap.</summary>
    private sealed class SwapState
    {
        public bool newChipLanded;
        public readonly List<Slot> lastSwaped = [];
        public readonly IChip?[] swappingChips = new IChip?[2];
        public int matchPreviousMoveCount;
    }
}
