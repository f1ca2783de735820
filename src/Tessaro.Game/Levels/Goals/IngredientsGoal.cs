namespace Tessaro.Levels;

/// <summary>A goal to bring a number of ingredients down to the holders at the ends of their columns.</summary>
public class IngredientsGoal : CollectionGoal
{
    public new const string targetCount_parameter = "target";

    /// <summary>What each target ingredient waiting above a hit slot adds to its score.</summary>
    public const int IngredientAboveWorth = 10;

    public IngredientsGoal() => isIngredient = true;

    protected override string CountParameter => targetCount_parameter;

    /// <summary>Only ingredients count: they are destroyed when a holder takes them in.</summary>
    protected override bool Counts(ISlotContent content) => content.ingredient && base.Counts(content);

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
