namespace Tessaro.Pieces.Spawners;

/// <summary>
/// The seed box: each time its layers run out it throws its seeds onto cells without lawn, where they sprout, and
/// fills up again, until the goal needs no more lawn; then it rests and takes no hits.
/// </summary>
public sealed class SeedBoxContent : BaseContentGeneratorLimited
{
    public const string RestClip = "Idle_4";
    public const string RefillClip = "Idle_5";
    public const int LayerReward = 10;
    private const int SproutLayers = 2;

    public ContentAnimator? seedBoxAnim;
    private int _layer;

    public override int layer
    {
        get => _layer;
        set
        {
            if (LayerLoss.IsLost(value, _layer, MaxLayer))
                Project.OnTargetLayerChanged.Invoke(generateItem, LayerReward);
            if (value == 0)
                value = Throw();
            _layer = value;
        }
    }

    public override bool CanHitWithContext(HitContext? context, bool ignoreLayer)
    {
        if (!base.CanHitWithContext(context, ignoreLayer))
            return false;
        // A power-up's hit empties the box at once.
        if (context!.reason == HitReason.Universal && layer > 0)
            layer = 0;
        return true;
    }

    public override void OnReachedLimit()
    {
        base.OnReachedLimit();
        // The spent look stands in for the layers, which no hit changes any more.
        if (objReachLimit is not null)
        {
            foreach (var look in layerObjects)
                look?.SetActive(false);
        }
        seedBoxAnim?.Play(RestClip, null, color);
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        if (created is BaseModifier)
            created.SetupLayer(SproutLayers);
    }

    /// <summary>Small cells without lawn; every small cell when all have lawn.</summary>
    public static List<Slot> FindTargetSeedBox()
    {
        var small = FindTargetSmall(true, false);
        var bare = small.Where(s => !HasBaiCoModifier(s)).ToList();
        return bare.Count > 0 ? bare : small;
    }

    public static bool HasBaiCoModifier(Slot slot) => slot.modifiers.Any(m => m.itemID == ItemID.BaiCo);

    // The seeds fly to random cells; the box starts again full.
    private int Throw()
    {
        var targets = FindTargetSeedBox().GetRandom(content?.generatorItemCount ?? 0);
        GenerateItemFlyToTarget(targets, Side.Top);
        seedBoxAnim?.Play(RefillClip, null, color);
        return MaxLayer;
    }
}
