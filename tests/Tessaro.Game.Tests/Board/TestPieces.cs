/*
 * Creates minimal blocks, covers, chips and floor pieces and puts them into a slot, ready to be
 * hit or moved. The factories set the kind flags and hand over to Place, which does the common
 * registration.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

/// <summary>Small board pieces for tests, set up by hand the way template preparation would.</summary>
internal static class TestPieces
{
    public sealed class TestBlock : BaseBlock;

    public sealed class TestCover : IProtectModifier;

    public sealed class TestChip : IChip;

    public sealed class TestFloor : ISlotModifier;

    public static TestBlock Block(Slot slot, int layers) =>
        Place(new TestBlock { itemID = ItemID.WoodBox, isBlock = true }, slot, layers);

    /// <summary>
    /// The cover's destroyOrder is its order plus 100000, so order 1 gives 100001 and covers keep
    /// their order among themselves.
    /// </summary>
    public static TestCover Cover(Slot slot, int order, ItemID kind = ItemID.Chain) =>
        Place(
            new TestCover
            {
                itemID = kind,
                isModifier = true,
                isProtectModifier = true,
                modifierOrder = order,
                destroyOrder = order + 100000,
            },
            slot,
            1
        );

    /// <summary>
    /// ChipSetUp is not called here, so a test can still give the chip a path before its first
    /// fall.
    /// </summary>
    public static TestChip Chip(Slot slot) =>
        Place(
            new TestChip
            {
                itemID = ItemID.SimpleChip,
                isChip = true,
                canImpuls = true,
            },
            slot,
            1
        );

    /// <summary>
    /// Flags and query ids are filled in before ILiveContent.Add, which registers the content by
    /// them. Setup then ties it to the slot, and the layers come last.
    /// </summary>
    private static T Place<T>(T content, Slot slot, int layers)
        where T : ISlotContent
    {
        content.isQuery = true;
        content.isSlotContent = true;
        content.queryIds.Add(QueryID.ISlotContent);
        new SceneObject(typeof(T).Name).AddComponent(content);
        ILiveContent.Add(content);
        content.Setup(slot);
        content.SetupLayer(layers);
        return content;
    }
}
