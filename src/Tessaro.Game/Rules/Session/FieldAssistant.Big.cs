namespace Tessaro.Rules;

public sealed partial class FieldAssistant
{
    /// <summary>Places every multi-slot object of the design at its root cell, facing its record's direction.</summary>
    private static void CreateBigObjects(LevelDesign design, List<ISlotContent> built)
    {
        foreach (var record in design.bigObjects)
        {
            if (record.content is not { } info || Slot.all[record.position] is not { } slot)
                continue;
            if (Content.GetTemplate(info.name)?.GetComponent<ISlotContent>() is not { } template)
                continue;
            var content = Content.Instance!.Emit(template);
            content.OnContentSpawn(false);
            built.Add(content);
            if (content is not IBigObject big)
            {
                content.Setup(slot);
                continue;
            }
            big.Direction = record.direction;
            big.BigSetup(slot, true, big.Direction);
            (content as IChip)?.ChipSetUp(false);
        }
    }

    /// <summary>The record a built content was made from: a big object's at its root cell, else its slot's.</summary>
    private static SlotContent? FindRecordOf(LevelDesign design, ISlotContent content, Slot slot)
    {
        if (content is IBigObject { Footprint.root: { } root })
            return design
                .bigObjects.FirstOrDefault(b => b.position == root.position && b.content?.name == content.Owner.Name)
                ?.content;
        return FindRecord(design, slot.position, content.Owner.Name);
    }
}
