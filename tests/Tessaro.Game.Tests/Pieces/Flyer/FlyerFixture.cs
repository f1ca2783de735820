using System.Xml.Linq;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

/// <summary>A goal that wants every test block, worth a fixed assessment.</summary>
internal sealed class WantsBlocks(int assess) : Tessaro.Game.Tests.Rules.TestGoal
{
    public override bool IsComplete() => false;

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) =>
        content is TestPieces.TestBlock ? assess : 0;
}

/// <summary>A goal that wants every content of every slot, worth a fixed assessment.</summary>
internal sealed class WantsEverything(int assess) : Tessaro.Game.Tests.Rules.TestGoal
{
    public override bool IsComplete() => false;

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) => assess;
}

/// <summary>Flyer parts built by hand the way template preparation would.</summary>
internal static class FlyerFixture
{
    public static RocketChip Flyer(Slot slot)
    {
        var template = new SceneObject("FlightTemplate");
        var flight = template.AddComponent(new RocketChipFlyEffect());
        template.SetActive(false);
        var flyer = new RocketChip
        {
            itemID = ItemID.Flyer,
            isChip = true,
            isBomb = true,
            isQuery = true,
            isSlotContent = true,
            mixingNodeEffect = flight,
        };
        flyer.queryIds.Add(QueryID.ISlotContent);
        new SceneObject("Flyer").AddComponent(flyer);
        ILiveContent.Add(flyer);
        flyer.Setup(slot);
        flyer.SetupLayer(1);
        return flyer;
    }

    /// <summary>A special chip spawned from a dormant template, so that it knows the template it was made from.</summary>
    public static T FromTemplate<T>(Slot slot, ItemID id)
        where T : IChip, new()
    {
        var template = SceneObject.Dormant(typeof(T).Name);
        var prototype = new T
        {
            itemID = id,
            isChip = true,
            isBomb = true,
            isQuery = true,
            isSlotContent = true,
        };
        prototype.queryIds.Add(QueryID.ISlotContent);
        template.AddComponent(prototype);
        var chip = ObjectPool.For(template).Spawn().GetComponent<T>()!;
        chip.original = template;
        ILiveContent.Add(chip);
        chip.Setup(slot);
        chip.SetupLayer(1);
        chip.Owner.Position = slot.Owner.Position;
        return chip;
    }

    /// <summary>Runs a routine to its end, a frame a step, within a frame limit.</summary>
    public static void RunToEnd(BoardFixture board, System.Collections.IEnumerator routine, int maxFrames = 900)
    {
        for (var frame = 0; frame < maxFrames && routine.MoveNext(); frame++)
            board.Step();
    }
}

/// <summary>A goal that wants every bomb on the board.</summary>
internal sealed class WantsBombs(int assess) : Tessaro.Game.Tests.Rules.TestGoal
{
    public override bool IsComplete() => false;

    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID) => content.isBomb ? assess : 0;
}
