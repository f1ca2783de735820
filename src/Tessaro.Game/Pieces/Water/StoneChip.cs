namespace Tessaro.Pieces.Water;

/// <summary>A chip of stone the generators drop while its goal still needs stones, more often when time is short.</summary>
public sealed class StoneChip : BaseChip, IConditionGenerate
{
    private const float MinChance = 0.2f;
    private const float MaxChance = 0.5f;

    public bool ConditionGenerate(int2 position)
    {
        var session = SessionInfo.current;
        var goal = session?.goals.FirstOrDefault(g => !g.IsComplete() && g.GetTargetID() == itemID);
        if (goal is null)
            return false;
        var moves = session!.GetMovesCount();
        var needed = goal.GetNeedGenerateTargetCount();
        if (moves == 0 || needed == 0)
            return false;
        var generators = SlotGenerator.GenerateItemSlotCount(itemID);
        var chance = generators == 0 ? MaxChance : Math.Clamp((float)needed / moves / generators, MinChance, MaxChance);
        return EngineRandom.Range(0f, 1f) < chance;
    }
}
