using System.Collections;
using Tessaro.Levels;

namespace Tessaro.Board;

/// <summary>
/// One modifier made of stacked sub-contents knocked off one at a time from the top; the modifier goes with the last.
/// Its layer is the number of sub-contents still standing.
/// </summary>
public partial class BaseModifierMultiContent : BaseModifier
{
    public List<BaseContent> items = [];
    public List<BaseContent> curItems = [];
    public BaseContent? lastHitItem;

    public BaseContent? curContent => curItems.Count > 0 ? curItems[^1] : null;

    public override int layer
    {
        get => curItems.Count;
        set { }
    }

    /// <summary>Points every sub-content at this modifier, so their hit tests use its memory of contexts.</summary>
    public virtual void OnValidate() => SubItems.Own(items, this);

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        RestoreItems();
        base.OnSetupByContentInfo(target, info);
        SetupLayer(curItems.Count);
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        RestoreItems();
        base.OnSetup(target, generateSlot);
        SetupLayer(curItems.Count);
    }

    /// <summary>A new life starts with every sub-content standing and shown, also after the pool.</summary>
    private void RestoreItems()
    {
        SubItems.Restore(items, curItems);
        lastHitItem = null;
    }

    public override void SetupLayer(int _layer) => SubItems.SetupModifierLayers(this, curItems, _layer);

    public override int destroyLayerReward =>
        SubItems.LayerReward(this, lastHitItem, byColorAtPos: true, byIngredient: false);

    public override IEnumerator Destroying() => SubItems.DestroyingWith(curItems, base.Destroying);
}
