using System.Collections.Concurrent;
using System.Numerics;

namespace Tessaro.Rules;

/// <summary>
/// A top-row modifier that refills its slot whenever it empties: with a special content the level's rules make due,
/// else a plain chip in the next planned colour, else in the board's scarcest-looking colour.
/// </summary>
public sealed partial class SlotGenerator : ISlotModifier
{
    /// <summary>The visual mask at the generator's mouth.</summary>
    public Engine.Scenes.SceneObject? mask;
    public Vector3 positionOffset;
    public List<Case> cases = [];
    public ConcurrentQueue<GSlotContent> generateQueue = new();
    public GSlotContent? slotColor;
    public IChip? newChip;
    public ItemColor nextColor;
    public readonly ReusableWait delayBetweenGenerate = new();

    // Clones share their template's queue (the template's, in every world of the process) until their set-up makes
    // one: each copy has its own from its creation.
    protected override void OnCreate() => generateQueue = new ConcurrentQueue<GSlotContent>();

    public override void Initialize()
    {
        base.Initialize();
        generateQueue = new ConcurrentQueue<GSlotContent>();
        InitializeContent();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        mask?.SetParent(Owner);
    }

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        generatedChips = null;
        cases = GetCases(info);
        AddRoutine(Routine());
        Generator.MatchThreeSwapSmartGenerator.AddSlotGeneratorPos(this, target.position);
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        SetupFallingDirection(target);
        foreach (var c in cases)
        {
            var rule = new GenerateInfo(c);
            if (!rule.IsUsable)
                continue;
            generatedChips ??= new GeneratedChipController();
            generatedChips.AddInfo(target.position, rule);
        }
    }

    /// <summary>Does nothing: the smart generator calls it after filling this generator's queue.</summary>
    public void ShowSMQueue(string title) { }

    /// <summary>Rules on the board that can make the kind; 0 without a controller.</summary>
    public static int GenerateItemSlotCount(ItemID id) => generatedChips?.GenerateItemSlotCount(id) ?? 0;

    private void InitializeContent() => mainChip = Content.Instance?.GetTemplate<IChip>(ItemID.SimpleChip);
}
