namespace Tessaro.Levels;

/// <summary>A goal to bring a number of ingredients down to the holders at the ends of their columns.</summary>
public class IngredientsGoal : CollectionGoal
{
    public new const string targetCount_parameter = "target";

    public IngredientsGoal() => isIngredient = true;

    protected override string CountParameter => targetCount_parameter;

    /// <summary>Only ingredients count: they are destroyed when a holder takes them in.</summary>
    protected override bool Counts(ISlotContent content) => content.ingredient && base.Counts(content);
}
