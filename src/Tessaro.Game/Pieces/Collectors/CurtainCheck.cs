/*
 * Checks that each curtain group in a level has exactly one root and that every root has a colour
 * and a positive count; the text is empty when nothing is wrong.
 */
namespace Tessaro.Pieces.Collectors;

/// <summary>For the level editor: the faults of a level's curtain groups, one line each.</summary>
public static class CurtainCheck
{
    public static string Validate(LevelDesign levelDesign, string name)
    {
        var records = levelDesign.slots.SelectMany(s => s.content).Where(c => c.name == name);
        var text = "";
        foreach (var byGroup in records.GroupBy(r => r.GetParameter(Curtain.GroupIDKey).Int))
        {
            var roots = byGroup.Where(r => r.GetParameter(Curtain.IsRootKey).Bool).ToList();
            var head = $"Group {name} {byGroup.Key}";
            foreach (var root in roots)
            {
                if (root.GetParameter("color").ItemColor == ItemColor.Unknown)
                    text += $"{head} có root chưa set color\n";
                // With a count of 0 the first Collect would go to -1 and return, so the curtain
                // would never open.
                if (root.GetParameter("layer").Int <= 0)
                    text += $"{head} có root chưa set target count\n";
            }
            // Comes on top of the lines for each root: two roots lacking both values give 2 x 2 +
            // 1 = 5 lines.
            if (roots.Count == 0)
                text += $"{head} không có root\n";
            else if (roots.Count > 1)
                text += $"{head} có {roots.Count} root\n";
        }
        return text;
    }
}
