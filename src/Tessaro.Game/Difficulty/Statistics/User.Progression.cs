using System.Text;

namespace Tessaro.Difficulty;

/// <summary>The analytics texts of the player's recent results.</summary>
public sealed partial class User
{
    const int ProgressionLength = 15;
    const int ProgressionLevels = 15;
    const int ProgressionValueLevels = 10;

    /// <summary>Newest level first: "1" for a win, then a "0" per loss, shortened once 15 marks are written.</summary>
    public string GetProgression()
    {
        var text = new StringBuilder();
        var top = ProfileLevel;
        for (var level = top; level >= Math.Max(top - ProgressionLevels + 1, 1); level--)
        {
            if (!Levels.TryGetValue(level, out var statistic))
                continue;
            if (statistic.totalWin > 0)
            {
                text.Append('1');
                if (text.Length >= ProgressionLength)
                    break;
            }
            AppendLosses(text, statistic.totalLose);
        }
        return text.ToString();
    }

    static void AppendLosses(StringBuilder text, int losses)
    {
        if (text.Length >= ProgressionLength)
        {
            if (losses > 0)
                text.Append('0');
            return;
        }
        for (var i = 0; i < losses && text.Length < ProgressionLength; i++)
            text.Append('0');
    }

    /// <summary>The loss counts of the last ten played levels, oldest first, joined by "_".</summary>
    public string GetProgressionValue()
    {
        var top = ProfileLevel;
        var from = Math.Max(top - ProgressionValueLevels + 1, 1);
        return string.Join("_", Range(from, top).Select(s => s.totalLose));
    }
}
