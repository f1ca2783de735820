using System.Text;

namespace Tessaro.Levels;

/// <summary>A goal to bring a number of ingredients down to the holders at the ends of their columns.</summary>
public class IngredientsGoal : CollectionGoal
{
    public new const string targetCount_parameter = "target";

    /// <summary>What each target ingredient waiting above a hit slot adds to its score.</summary>
    public const int IngredientAboveWorth = 10;

    const string HolderName = "IngredientHolder";
    const string Column = "Cột ";
    const string HasNoHolder = " không có IngredientHolder";
    const string Holds = " có ";
    const string Holders = " IngredientHolder";

    public IngredientsGoal() => isIngredient = true;

    protected override string CountParameter => targetCount_parameter;

    /// <summary>Only ingredients count: they are destroyed when a holder takes them in.</summary>
    protected override bool Counts(ISlotContent content) => content.ingredient && base.Counts(content);

    /// <summary>The counted form only: the ingredients laid, released and dropped must add up to the goal's target.</summary>
    protected override string Report(GoalCheck check) => LaidReleasedDroppedReport(check, false);

    /// <summary>Every column that has cells needs exactly one holder to take its ingredients in.</summary>
    public string ValidateHolder(LevelDesign levelDesign)
    {
        var report = new StringBuilder();
        for (var x = 0; x < levelDesign.width; x++)
        {
            var column = levelDesign.slots.Where(s => s.position.x == x).ToList();
            if (column.Count == 0)
                continue;
            var holders = column.Sum(s => s.content.Count(c => c.name == HolderName));
            if (holders == 0)
                report.Append(Column).Append(Number(x)).Append(HasNoHolder).Append('\n');
            else if (holders > 1)
                report
                    .Append(Column)
                    .Append(Number(x))
                    .Append(Holds)
                    .Append(Number(holders))
                    .Append(Holders)
                    .Append('\n');
        }
        return Headed(report);
    }

    /// <summary>
    /// A hit is worth the target ingredients that would fall through the slot once it empties: those in the slots that
    /// feed it, nearest first. The ingredient itself is worth nothing, since only a holder takes it in.
    /// </summary>
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID)
    {
        if (IsComplete() || content.ingredient)
            return 0;
        var score = 0;
        foreach (var fed in FedSlots(slot, content))
            if (!AddIngredientsAbove(fed, ref score))
                return 0;
        return score;
    }

    /// <summary>The slot itself, or for a big content each of its slots in its top row.</summary>
    static IEnumerable<Slot> FedSlots(Slot slot, ISlotContent content)
    {
        if (!content.isBig || content.bigObject?.GetSlots() is not { Count: > 0 } covered)
            return [slot];
        var top = covered.Max(s => s.position.y);
        return covered.Where(s => s.position.y == top);
    }

    /// <summary>
    /// Adds the target ingredients above one slot; false when the way up is shut, by a block before any ingredient or
    /// by a slot that stops falling anywhere, which makes the hit worth nothing.
    /// </summary>
    bool AddIngredientsAbove(Slot slot, ref int score)
    {
        foreach (var above in slot.fallingSequenceBeforeThis)
        {
            if (above.block is not null && score == 0)
                return false;
            if (above.isStopFallingModifier)
                return false;
            if (above.chip is { ingredient: true } chip && chip.itemID == targetID)
                score += IngredientAboveWorth;
        }
        return true;
    }
}
