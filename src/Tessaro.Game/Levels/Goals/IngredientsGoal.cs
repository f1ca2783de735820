using System.Text;

namespace Tessaro.Levels;

/// <summary>A goal to bring a number of ingredients down to the holders at the ends of their columns.</summary>
public class IngredientsGoal : CollectionGoal
{
    public new const string targetCount_parameter = "target";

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
}
