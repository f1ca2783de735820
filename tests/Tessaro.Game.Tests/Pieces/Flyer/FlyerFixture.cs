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
}
