namespace Tessaro.Events;

/// <summary>A cell's datum: a copy of one bundle of the ladder, its position there, and whether it has just opened.</summary>
public sealed class EndlessTreasureCellData : QvItemDataBase
{
    public EndlessTreasurePrize prize = new();
    public int index;
    public bool newUnlock;
}

/// <summary>The list of the treasure's cells; it adds no behaviour to the list framework.</summary>
public sealed class EndlessTreasureCellManager : QvItemManagerBase;
