using System.Text;

namespace Tessaro.Levels;

// The level check of a goal record: whether the level lays out or generates as many targets as the goal asks for.
// The report texts are the level designers' own working language, kept as they stand.
public abstract partial class ILevelGoal
{
    const string HeadingStart = "<color=yellow>===== Goal ";
    const string HeadingEnd = " =====</color>";
    protected const string NoTargetCount = "Chưa set target count";
    protected const string LaidCount = "  Số ";
    protected const string OnTheMap = " có sẵn trên map ";
    protected const string FromOtherPieces = "\n+ sinh ra từ item khác ";
    protected const string FromGenerators = "\n+ sinh ra từ Slot Generator ";
    protected const string NotTheTarget = "\n  không bằng goal target ";

    /// <summary>
    /// The report on one goal record against the level: empty or none when the goal can be met as laid out. The
    /// generator rules, the records placed on the map and the catalogue templates of those records are the level's.
    /// </summary>
    public virtual string? Validate(
        LevelDesign levelDesign,
        LevelGoalInfo goalInfo,
        List<SlotGenerator.Case> generatorCases,
        List<SlotContent> designContents,
        List<ISlotContent> templateContents
    ) => null;

    /// <summary>A report with findings opens with the goal's name.</summary>
    protected string Headed(StringBuilder report) =>
        report.Length == 0 ? "" : HeadingStart + Name + HeadingEnd + "\n" + report;

    /// <summary>The reports of every goal of a level whose templates are resolved; a goal with nothing to say gives none.</summary>
    public static List<string> ValidateLevel(LevelDesign design)
    {
        var designContents = design
            .slots.SelectMany(s => s.content)
            .Concat(design.bigObjects.Select(b => b.content).OfType<SlotContent>())
            .ToList();
        var templateContents = designContents.Select(r => TemplateOf(r.name)).OfType<ISlotContent>().ToList();
        var generatorCases = designContents
            .Where(r => TemplateOf(r.name) is SlotGenerator)
            .SelectMany(SlotGenerator.GetCases)
            .ToList();
        var reports = new List<string>();
        foreach (var info in design.goals)
        {
            if (info.template is not { } goal)
                continue;
            reports.Add(goal.Validate(design, info, generatorCases, designContents, templateContents) ?? "");
            if (goal is IngredientsGoal ingredients)
                reports.Add(ingredients.ValidateHolder(design));
        }
        return reports.Where(r => r.Length > 0).ToList();
    }

    /// <summary>The catalogue template of a record's name; none for a name the catalogue does not know.</summary>
    protected static ISlotContent? TemplateOf(string name) =>
        Content.Instance is { } catalogue && catalogue.itemNames.ContainsKey(name)
            ? catalogue.GetTemplate<ISlotContent>(name)
            : null;

    protected static string Number(int value) => LevelXml.Int(value);
}
