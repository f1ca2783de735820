using System.Xml.Linq;

namespace Tessaro.Levels;

// The bot's and flyer's score for a slot, and the goal's own saved form.
public partial class ColorCollectionGoal
{
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID)
    {
        if (IsComplete())
            return 0;
        var score = content.isSimpleChip && GetRemainTargetCount(content.color) > 0 ? 10 : 0;
        return content is I_ColorGenerator { CanGenerateColor: true } source && NeedsMoreThanStanding(source)
            ? score + GeneratorBonus
            : score;
    }

    // A colour source is worth hitting while the goal wants more of its colour than the board already holds.
    bool NeedsMoreThanStanding(I_ColorGenerator source)
    {
        var standing = GetAllAlive(ItemID.SimpleChip).Count(chip => chip.color == source.GeneratorColor);
        return GetRemainTargetCount(source.GeneratorColor) > standing;
    }

    public override void Serialize(XElement xml) =>
        xml.SetAttributeValue(collectionSize_XMLattribute, string.Join(",", colorTarget.Values.Select(LevelXml.Int)));

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (xml.Attribute(collectionSize_XMLattribute) is not { } saved)
            return;
        var parts = saved.Value.Split(',');
        for (var i = 0; i < parts.Length; i++)
            info[CountName(i)].Int = LevelXml.ReadInt(parts[i]);
        info[targetCount_parameter].Int = parts.Length;
    }
}
