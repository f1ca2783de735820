using System.Collections;

namespace Tessaro.Pieces.Spawners;

/// <summary>
/// A spawner that, once its piece's destroy effect has played, spreads its item over its own cell and the eight
/// around it, ring by ring, each new content with one layer.
/// </summary>
public abstract class SquareSpawner : BaseContentGenerator
{
    private const int Reach = 1;

    /// <summary>Which cells may take the item; every cell unless a spawner says otherwise.</summary>
    protected virtual bool Takes(Slot slot) => true;

    public override IEnumerator Destroying()
    {
        var home = content?.slot;
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        if (home is not null)
            GenerateSquare(home, Reach, Takes);
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        created.SetupLayer(1);
    }
}

/// <summary>The honey jar: broken, it pours honey over the chips around it, but not over big pieces or groups.</summary>
public sealed class HoneyJarContent : SquareSpawner
{
    protected override bool Takes(Slot slot) => !slot.contents.Any(c => c.isBig || c is IBigObject || c.isGroupContent);
}

/// <summary>The ice bucket: broken, it freezes the chips around it.</summary>
public sealed class IceSpawnWaterContent : SquareSpawner;

/// <summary>The flower pot: broken, it sows lawn under the chips around it.</summary>
public sealed class FlowerPotContent : SquareSpawner;
