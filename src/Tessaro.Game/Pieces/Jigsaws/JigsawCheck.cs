/*
 * Checks that each group ID has exactly one root piece, then that the level holds as many bottles
 * as pieces, adding a line of text for each mismatch.
 */
namespace Tessaro.Pieces.Jigsaws;

/// <summary>For the level editor: the faults of a level's jigsaws, one line each.</summary>
public static class JigsawCheck
{
    public static string Validate(LevelDesign levelDesign, string name, string bottleName)
    {
        var contents = levelDesign.slots.SelectMany(s => s.content).ToList();
        var pieces = contents.Where(c => c.name == name).ToList();
        var text = "";
        foreach (var byGroup in pieces.GroupBy(r => r.GetParameter(Jigsaw.GroupIDKey).Int))
        {
            var roots = byGroup.Count(r => r.GetParameter(Jigsaw.IsRootKey).Bool);
            if (roots > 1)
                text += $"Group {name} {byGroup.Key} có {roots} root\n";
            else if (roots == 0)
                text += $"Group {name} {byGroup.Key} không có root\n";
        }
        // Bottles carry no group here, so the totals are compared across the level: groups of 4
        // and 5 pieces need 9 bottles.
        var bottles = contents.Count(c => c.name == bottleName);
        if (pieces.Count != bottles)
            text += $"Số lượng {name}  {pieces.Count} không bằng số lượng {bottleName} {bottles}\n";
        return text;
    }
}
