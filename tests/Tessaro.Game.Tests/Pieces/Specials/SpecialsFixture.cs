using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

/// <summary>A board full of test chips, with helpers that place special chips the way chip creation would.</summary>
internal static class SpecialsFixture
{
    public static BoardFixture Filled(int width, int height)
    {
        var board = new BoardFixture([.. Enumerable.Repeat(new string('#', width), height)]);
        ILiveContent.InitAll();
        HitContext.Init();
        foreach (var slot in Slot.all.Values)
            Rest(TestPieces.Chip(slot), slot);
        return board;
    }

    public static T Special<T>(Slot slot, ItemID id, bool plain = false)
        where T : IChip, new()
    {
        slot.chip?.Hide(null);
        var special = new T
        {
            itemID = id,
            isChip = true,
            isBomb = !plain,
            isSimpleChip = plain,
            isQuery = true,
            isSlotContent = true,
        };
        special.queryIds.Add(QueryID.ISlotContent);
        new SceneObject(typeof(T).Name).AddComponent(special);
        ILiveContent.Add(special);
        special.Setup(slot);
        special.SetupLayer(1);
        Rest(special, slot);
        return special;
    }

    public static CrossGrayBomb Rocket(Slot slot, CrossDirection direction) =>
        Special<CrossGrayBomb>(slot, ItemID.CrossGrayBomb).Init(direction);

    /// <summary>Puts a chip at rest on its slot, as landing would.</summary>
    public static void Rest(IChip chip, Slot slot)
    {
        chip.Owner.Position = slot.Owner.Position;
        slot.tmpChip = chip;
        chip.SetNextSlot(slot);
    }

    /// <summary>Whether the chip in a slot was set off or cleared.</summary>
    public static bool Cleared(Slot slot) => slot.chip is null || slot.chip.destroying;
}
