using System.Text;

namespace Tessaro.Levels;

// The level check of a collection goal: the targets laid on the map, released by pieces on it, dropped by the
// generators, and released by pieces the generators drop, must add up to the count the goal asks for.
public partial class CollectionGoal
{
    const string NoGenerator = " chưa có generator, cần ít nhất 1";
    const string FromGeneratedPieces = "\n+ sinh ra từ item khác từ Slot Generator ";
    const string NothingToClear = " Không có ";
    const string LaidOrMade = " có sẵn hoặc sinh ra ";

    /// <summary>The name of the piece that stands for the goal in its reports.</summary>
    protected virtual string TargetName => target?.Name ?? "";

    /// <summary>Whether a placed record or a generator's rule names a piece this goal counts.</summary>
    protected virtual bool IsTargetRecord(string name) => target is not null && name == target.Name;

    public override string? Validate(
        LevelDesign levelDesign,
        LevelGoalInfo goalInfo,
        List<SlotGenerator.Case> generatorCases,
        List<SlotContent> designContents,
        List<ISlotContent> templateContents
    ) => Report(new GoalCheck(goalInfo, generatorCases, designContents, templateContents));

    /// <summary>What the check of one goal record reads of its level.</summary>
    protected readonly record struct GoalCheck(
        LevelGoalInfo goalInfo,
        List<SlotGenerator.Case> generatorCases,
        List<SlotContent> designContents,
        List<ISlotContent> templateContents
    );

    /// <summary>The report of a collection goal: every source of its targets counts, the destroy-all form too.</summary>
    protected virtual string Report(GoalCheck check)
    {
        var (goalInfo, generatorCases, designContents, templateContents) = check;
        var supply = Supply(generatorCases, designContents, templateContents);
        if (toDestroyAllTargets)
            return supply.Total == 0
                ? Headed(new StringBuilder(NothingToClear).Append(TargetName).Append(LaidOrMade).Append('\n'))
                : "";
        var wanted = goalInfo[CountParameter].Int;
        var report = new StringBuilder();
        if (wanted <= 0)
            report.Append(NoTargetCount).Append('\n');
        if (ignoreValidate || GeneratedUntilMet(generatorCases))
            return report.ToString();
        if (ignoreCount)
        {
            if (templateContents.Any(GeneratesTarget))
                return report.ToString();
            report.Append(TargetName).Append(NoGenerator).Append('\n');
        }
        else if (supply.Total != wanted)
            AppendShortfall(report, supply, wanted, countsDroppedSources: true);
        return Headed(report);
    }

    /// <summary>
    /// The check of a goal that counts targets laid, released by placed pieces and dropped by generators, without the
    /// pieces that generators drop; a destroy-all goal is not checked.
    /// </summary>
    protected string LaidReleasedDroppedReport(GoalCheck check, bool honourIgnoreValidate)
    {
        var (goalInfo, generatorCases, designContents, templateContents) = check;
        if (toDestroyAllTargets)
            return "";
        var wanted = goalInfo[CountParameter].Int;
        var report = new StringBuilder();
        if (wanted <= 0)
            report.Append(NoTargetCount).Append('\n');
        if ((honourIgnoreValidate && ignoreValidate) || GeneratedUntilMet(generatorCases))
            return report.ToString();
        var supply = Supply(generatorCases, designContents, templateContents);
        if (supply.laid + supply.released + supply.dropped != wanted)
            AppendShortfall(report, supply, wanted, countsDroppedSources: false);
        return Headed(report);
    }

    /// <summary>Where the targets come from, and the count they fail to make.</summary>
    void AppendShortfall(StringBuilder report, TargetSupply supply, int wanted, bool countsDroppedSources)
    {
        report
            .Append(LaidCount)
            .Append(TargetName)
            .Append(OnTheMap)
            .Append(Number(supply.laid))
            .Append(FromOtherPieces)
            .Append(Number(supply.released))
            .Append(FromGenerators)
            .Append(Number(supply.dropped));
        if (countsDroppedSources)
            report.Append(FromGeneratedPieces).Append(Number(supply.releasedFromDropped)).Append('\n');
        report.Append(NotTheTarget).Append(Number(wanted)).Append('\n');
    }

    /// <summary>A generator rule drops the target for as long as the goal is not met, so any count can be reached.</summary>
    protected bool GeneratedUntilMet(List<SlotGenerator.Case> generatorCases) =>
        generatorCases.Any(c => c.untilReachGoal && c.content is { } dropped && IsTargetRecord(dropped.name));

    /// <summary>The targets the level supplies, by where they come from.</summary>
    protected TargetSupply Supply(
        List<SlotGenerator.Case> generatorCases,
        List<SlotContent> designContents,
        List<ISlotContent> templateContents
    )
    {
        var counted = generatorCases.Where(c => !c.untilReachGoal && c.content is not null).ToList();
        return new TargetSupply(
            designContents.Count(r => IsTargetRecord(r.name)),
            templateContents.Where(GeneratesTarget).Sum(t => t.generatorItemCount),
            counted.Where(c => IsTargetRecord(c.content!.name)).Sum(c => c.count),
            counted.Sum(c =>
                TemplateOf(c.content!.name) is { } t && GeneratesTarget(t) ? t.generatorItemCount * c.count : 0
            )
        );
    }

    /// <summary>
    /// Targets laid on the map, released by placed pieces, dropped by generator rules of a fixed count, and released
    /// by the pieces such rules drop.
    /// </summary>
    protected readonly record struct TargetSupply(int laid, int released, int dropped, int releasedFromDropped)
    {
        public int Total => laid + released + dropped + releasedFromDropped;
    }
}
