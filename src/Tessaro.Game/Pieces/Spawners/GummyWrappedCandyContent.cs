using System.Collections;

namespace Tessaro.Pieces.Spawners;

/// <summary>The wrapped candy's filling: unwrapped, it flies its gummies to plain chips or empty cells.</summary>
public sealed class GummyWrappedCandyContent : BaseContentGenerator
{
    public override IEnumerator Destroying()
    {
        GenerateItemFlyToTarget(SpawnTargets.Random(content?.generatorItemCount ?? 0), Side.Top);
        yield break;
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        if (created is BaseBlock)
            created.SetupLayer(1);
    }
}
