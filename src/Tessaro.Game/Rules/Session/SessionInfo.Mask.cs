namespace Tessaro.Rules;

public sealed partial class SessionInfo
{
    public const int MaxColorCount = 5;

    /// <summary>The colour mask of a design: the i-th physical colour maps to the i-th colour of this attempt.</summary>
    public static Dictionary<ItemColor, ItemColor> GetMask(LevelDesign design)
    {
        var colorCount = ClampedColorCount(design);
        var values = MaskValues(design, colorCount);
        ResolveUnknowns(values);
        var mask = new Dictionary<ItemColor, ItemColor>();
        for (var i = 0; i < colorCount; i++)
            mask[ItemColorUtils.physiscalColors[i]] = values[i];
        return mask;
    }

    // A level with more colours than there are would read past the colour list.
    private static int ClampedColorCount(LevelDesign design)
    {
        if (design.colorCount <= MaxColorCount)
            return Math.Max(design.colorCount, 0);
        ErrorReport.Raise("SessionInfo GetMask colorCount");
        return MaxColorCount;
    }

    private static List<ItemColor> MaskValues(LevelDesign design, int colorCount)
    {
        if (design.randomizeColors)
        {
            var random = new URandom((long)design.number * Project.randomSeed);
            return [.. ItemColorUtils.physiscalColors.Unsort(random)!.Take(colorCount)];
        }
        if (design.mask.Count == 0)
            return [.. ItemColorUtils.physiscalColors.Take(colorCount)];
        return PaddedMask(design.mask, colorCount);
    }

    // A mask list shorter than the colour count is filled with colours it does not use yet.
    private static List<ItemColor> PaddedMask(List<ItemColor> mask, int colorCount)
    {
        var values = mask.Take(colorCount).ToList();
        if (values.Count == colorCount)
            return values;
        ErrorReport.Raise("SessionInfo GetMask mask");
        foreach (var color in ItemColorUtils.physiscalColors)
        {
            if (values.Count < colorCount && !values.Contains(color))
                values.Add(color);
        }
        return values;
    }

    private static void ResolveUnknowns(List<ItemColor> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i] != ItemColor.Unknown)
                continue;
            var unused = ItemColorUtils.physiscalColors.Where(c => !values.Contains(c)).ToList();
            values[i] = unused.Count > 0 ? Utils.GetRandom(unused) : ItemColorUtils.physiscalColors[0];
        }
    }
}
