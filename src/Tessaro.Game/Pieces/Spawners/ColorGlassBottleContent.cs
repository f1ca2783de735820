using System.Collections;

namespace Tessaro.Pieces.Spawners;

/// <summary>
/// The colour glass bottle: any match beside it cracks it, but only a match of its colour breaks the cracked bottle,
/// which then spills two-layer crates of its colour over its cell and the eight around it.
/// </summary>
public sealed class ColorGlassBottleContent : BaseContentGenerator
{
    private const int SpillLayers = 2;

    public override IEnumerator Destroying()
    {
        if (content?.slot is not { } home)
            yield break;
        Generate(home, [home, .. home.nearSlot], color);
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        created.SetupLayer(SpillLayers);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        hitByNearMatch = newLayer > 1;
        base.OnChangeLayer(newLayer, isBreakLayer);
    }
}
