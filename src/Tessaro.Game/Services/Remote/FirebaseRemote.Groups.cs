using Tessaro.Engine;

namespace Tessaro.Services.Remote;

/// <summary>The player's A/B segment.</summary>
public enum ABTestSegment
{
    GroupA = 0,
    GroupB = 1,
}

public sealed partial class FirebaseRemote
{
    public const string firstGroupIDs = "ABCDEFGHIJKLMNOPQRST";
    const string GroupPreference = "MyGroupID";
    const int GroupDraws = 1000;

    List<string>? _allGroupIDs;

    /// <summary>The player's group code: 15 letters "A" to "O" each followed by one digit, made once per installation.</summary>
    public static string MyGroupIDs()
    {
        var stored = Prefs.Store.GetString(GroupPreference, "");
        if (!string.IsNullOrEmpty(stored))
            return stored;
        var code = string.Concat(firstGroupIDs.Take(SAME_GROUP_MAX).Select(l => SplitGroupBy(l, GROUP_DIVIDER_FACTOR)));
        Prefs.Store.SetString(GroupPreference, code);
        return code;
    }

    /// <summary>The letter followed by a random band digit; the empty text when no band qualifies.</summary>
    public static string SplitGroupBy(char groupdId, int dividerFactor)
    {
        var r = World.Current.Random.Stream(nameof(FirebaseRemote)).Next(0, GroupDraws);
        if (dividerFactor < 1)
            return "";
        var width = GroupDraws / dividerFactor;
        for (var k = 0; k < dividerFactor; k++)
            if (r <= (k + 1) * width)
                return groupdId + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return "";
    }

    /// <summary>The 200 group codes "A0" to "T9".</summary>
    public List<string> AllGroupIDs =>
        _allGroupIDs ??= [
            .. firstGroupIDs.SelectMany(l => Enumerable.Range(0, GROUP_DIVIDER_FACTOR).Select(d => $"{l}{d}")),
        ];

    /// <summary>The group codes as picker entries, label and value both the code.</summary>
    public List<(string Label, string Value)> allGroupNames => [.. AllGroupIDs.Select(c => (c, c))];

    public static ABTestSegment AbTestSegment() =>
        MyGroupIDs().Any(c => c is >= '0' and <= '4') ? ABTestSegment.GroupA : ABTestSegment.GroupB;
}
