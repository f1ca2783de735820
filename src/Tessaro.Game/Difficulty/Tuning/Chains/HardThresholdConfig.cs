using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>Per level range, the loss count at which a level of each hardness counts as too hard for the player.</summary>
public sealed class AllHardThreshold
{
    public List<HardThreshold>? h = [];

    public List<HardThreshold> levels => h ??= [];
}

/// <summary>The thresholds of the levels up to one level.</summary>
public sealed class HardThreshold
{
    public int l = 1;
    public int n = 1;
    public int h = 1;
    public int s = 1;

    public int level => l;

    public int normal => n;

    public int hard => h;

    public int superHard => s;
}

/// <summary>The asset of the hard thresholds; its document stands in while no remote one is held.</summary>
public sealed class HardThresholdConfig : TuningAsset<HardThresholdConfig, AllHardThreshold>
{
    /// <summary>The threshold whenever nothing applies.</summary>
    public const int defaultThreshold = 1;

    public AllHardThreshold? allHardThreshold;

    public override AllHardThreshold? LocalDocument
    {
        get => allHardThreshold;
        set => allHardThreshold = value;
    }

    public static HardThresholdConfig? Instance => Find(holder => holder.hardThresholdConfig);

    /// <summary>The threshold of the first range, in stored order, that reaches the level.</summary>
    public static int GetHardThreshold(int level, LevelHard levelHard)
    {
        var document = FirebaseRemote.Instance.allHardThreshold ?? Instance?.allHardThreshold;
        if (document?.h?.FirstOrDefault(t => t.l >= level) is not { } range)
            return defaultThreshold;
        return levelHard switch
        {
            LevelHard.Normal => range.n,
            LevelHard.Hard => range.h,
            LevelHard.SuperHard => range.s,
            _ => defaultThreshold,
        };
    }
}
