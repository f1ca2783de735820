using Tessaro.Services.Analytics;

namespace Tessaro.Rules;

/// <summary>Looks up the catalogue templates that generator rules name.</summary>
public static class GeneratorTemplates
{
    public const string UnknownTemplateTag = "SlotGenerator unknown template";

    /// <summary>
    /// The template of the content's kind; none for a name that is no kind, and a report for a kind the catalogue
    /// lacks, so that the rule is skipped instead of failing the board.
    /// </summary>
    public static IChip? Find(SlotContent? content)
    {
        if (content is null || !Enum.TryParse<ItemID>(content.name, out var id) || !Enum.IsDefined(id))
            return null;
        return Find(id, content.name);
    }

    /// <summary>As <see cref="Find(SlotContent?)"/>, with coloured plain-chip kinds made as the plain chip.</summary>
    public static IChip? FindQueued(SlotContent? content)
    {
        if (content is null || !Enum.TryParse<ItemID>(content.name, out var id) || !Enum.IsDefined(id))
            return null;
        return Find(IsColouredSimpleChip(id) ? ItemID.SimpleChip : id, content.name);
    }

    public static bool IsColouredSimpleChip(ItemID id) =>
        id is >= ItemID.Green_SimpleChip and <= ItemID.Purple_SimpleChip;

    private static IChip? Find(ItemID id, string name)
    {
        var catalogue = Content.Instance;
        if (catalogue is null || !(catalogue.contentPoolables.ContainsKey(id) || catalogue.itemIDs.ContainsKey(id)))
        {
            QvAnalytic.Error(UnknownTemplateTag + " " + name);
            return null;
        }
        var template = catalogue.GetTemplate<IChip>(id);
        if (template is null)
            QvAnalytic.Error(UnknownTemplateTag + " " + name);
        return template;
    }
}
