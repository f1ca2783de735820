using System.Xml.Linq;

namespace Tessaro.Levels;

public sealed partial class LevelDesign
{
    const string RuleName = "MatchThreeSwap";

    /// <summary>Resolves the rule template, then reads goals and extensions from the kept element, through the catalogue.</summary>
    public void GetResource()
    {
        var catalogue = Content.Instance ?? throw new InvalidOperationException("The content catalogue is not loaded");
        type = catalogue.GetTemplate<LevelRule>(RuleName);
        ReadGoalsAndExtensions(catalogue.GetTemplate<ILevelGoal>, catalogue.GetTemplate<ILevelExtension>);
    }

    /// <summary>
    /// Reads goals and extensions with the given template lookups. A goal that cannot be resolved is skipped, but when the
    /// file lists goals and none resolves the level cannot be played as meant, so the read fails.
    /// </summary>
    public void ReadGoalsAndExtensions(
        Func<string, ILevelGoal?> goalTemplate,
        Func<string, ILevelExtension?> extensionTemplate
    )
    {
        var root = xml ?? throw new InvalidOperationException("The design keeps no level element");
        var listed = LevelXml.RequiredChild(root, "goals").Elements().ToList();
        foreach (var element in listed)
            TryReadGoal(element, goalTemplate);
        if (listed.Count > 0 && goals.Count == 0)
            throw new FormatException($"No goal of level {number} could be resolved");
        foreach (var element in LevelXml.RequiredChild(root, "extensions").Elements())
            ReadExtension(element, extensionTemplate);
    }

    void TryReadGoal(XElement element, Func<string, ILevelGoal?> goalTemplate)
    {
        var typeText = element.Attribute("type")?.Value ?? "";
        try
        {
            var template = goalTemplate(typeText) ?? throw new KeyNotFoundException($"No goal template {typeText}");
            var goal = new LevelGoalInfo(template) { typeName = typeText };
            foreach (var child in element.Elements("param"))
                goal.parameters.Add(LevelParameter.Deserialize(child));
            goals.Add(goal);
            if (template is RewardGoal)
                IsBonusLevel = true;
        }
        catch (Exception failure)
        {
            QvLogger.LogError(failure.Message);
            QvLogger.LogError(typeText + " not found!!!!! at level " + RootNumber());
        }
    }

    string RootNumber() => xml?.Attribute("number")?.Value ?? "";

    void ReadExtension(XElement element, Func<string, ILevelExtension?> extensionTemplate)
    {
        if (element.Attribute("type")?.Value is not { } typeText)
            return;
        var template =
            extensionTemplate(typeText)
            ?? throw new FormatException($"Level {number} names an unknown extension {typeText}");
        var record = new ILevelExtension.LevelExtensionInfo(template) { typeName = typeText };
        record.ReadEntries(element);
        extensions.Add(record);
    }
}
