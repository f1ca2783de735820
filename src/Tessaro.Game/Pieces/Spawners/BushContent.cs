using System.Collections;

namespace Tessaro.Pieces.Spawners;

/// <summary>
/// The bush: cleared, it sows thick lawn over its own cells and every cell around them, ring by ring from its root.
/// The lawn on its own cells ignores the hit that cleared the bush.
/// </summary>
public sealed class BushContent : BaseContentGenerator
{
    private const int LawnLayers = 2;

    public readonly ReusableWait delay = new();
    private readonly List<Slot> bushCells = [];

    public override IEnumerator Destroying()
    {
        var root = (content as IBigObject)?.GetRootSlot() ?? content?.slot;
        if (root is null)
            yield break;
        bushCells.Clear();
        bushCells.AddRange((content as IBigObject)?.GetSlots() ?? [root]);
        Generate(root, [.. bushCells.SelectMany(cell => cell.nearSlot).Distinct()], ItemColor.Unknown);
        // The bush leaves its cells only once the first ring is down.
        if (delayGenerate <= 0)
        {
            yield return null;
            yield break;
        }
        delay.Reset(delayGenerate);
        while (delay.IsWaiting)
            yield return null;
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        if (created is not BaseModifier)
            return;
        created.SetupLayer(LawnLayers);
        if (bushCells.Contains(slot))
            created.AddHitContext(content?.context);
    }
}
