namespace Tessaro.Levels;

/// <summary>The cell at a column's end that takes in an ingredient resting on it.</summary>
public class IngredientHolder : ISlotModifier
{
    /// <summary>How near its cell's centre an ingredient must be to count as resting.</summary>
    public const float RestDistance = 0.1f;

    public override void Initialize()
    {
        base.Initialize();
        AddRoutine(React());
    }

    System.Collections.IEnumerator React()
    {
        while (true)
        {
            TakeIn();
            yield return null;
        }
    }

    /// <summary>
    /// Hits a resting ingredient. A context is taken only when the ingredient can take the hit, so an ingredient that
    /// refuses it does not draw a new context every frame while the player waits.
    /// </summary>
    public void TakeIn()
    {
        if (slot?.chip is not { ingredient: true } chip || !chip.CanHitWithContext(null, false))
            return;
        if (chip.Owner.LocalPosition.Length() > RestDistance)
            return;
        var context = HitContext.Spawn(HitReason.Ingredient, itemID, ItemColor.Unknown, ItemID.None, false);
        chip.Hit(context, false);
    }
}
