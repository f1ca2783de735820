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
        PrewarmSpecialEffects();
        PrepareSpecialSprites();
    }

    /// <summary>
    /// Has the special chips' pictures rasterised on workers while the level loads: drawn for the first time, the
    /// level's first rocket or bomb rasterised its picture on the main thread in the frame it appeared (2 to 3 ms and
    /// half a megabyte). A world without a sprite library (a headless game) has nothing to draw.
    /// </summary>
    private void PrepareSpecialSprites()
    {
        if (World.Services.TryGet<Engine.Graphics.SpriteLibrary>(out var library))
            library.Prepare(SpecialSpriteKeys(BoardView.SpriteManager.Instance));
    }

    private static IEnumerable<string> SpecialSpriteKeys(BoardView.SpriteManager table)
    {
        foreach (var entry in table.itemSprites)
        {
            if (entry.editor)
                continue;
            if (entry.sprite is { } main)
                yield return main;
            foreach (var other in entry.others)
                yield return other;
        }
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

    /// <summary>
    /// Builds, while the level loads, a clone of each special chip's effects (its creation, its blast and a line
    /// blast's flying heads): built on demand, the first rocket fired cost its frame 1 to 1.6 ms of cloning.
    /// The clones are parked, so nothing on the board or in the random streams changes.
    /// </summary>
    private static void PrewarmSpecialEffects()
    {
        if (Content.Instance is not { } catalogue)
            return;
        foreach (var prototype in catalogue.contentPoolables.Values)
        {
            if (prototype is not (IBomb and ISlotContent special))
                continue;
            if (special is { hasCreateEffect: true, createEffect: { } creation })
                Park(creation, EffectsAtOnce);
            if (special is not { hasDestroyingEffect: true, destroyingEffect: { } blast })
                continue;
            Park(blast, EffectsAtOnce);
            if (blast is BoardView.LineExplosionEffect { rocketHeadTemplate: { } head } line)
                Park(head, line.HeadsOfOneLine);
        }
    }

    // The pool an effect is emitted from: a clone's original, else the effect's own tree.
    private static void Park(ILiveContent effect, int count) =>
        Engine.Scenes.ObjectPool.For(effect.original ?? effect.Owner).Prewarm(count);

    // One of each for the first special of a kind; more at once are made on demand, as before.
    private const int EffectsAtOnce = 1;

    /// <summary>The swap state of one world, created once and reused for every swap.</summary>
    private sealed class SwapState
    {
        public bool newChipLanded;
        public readonly List<Slot> lastSwaped = [];
        public readonly IChip?[] swappingChips = new IChip?[2];
        public int matchPreviousMoveCount;
    }
}
