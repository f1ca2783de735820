namespace Tessaro.Difficulty;

/// <summary>The big-win and big-loss judgements recorded at one level, one entry per recorded attempt.</summary>
public sealed class LevelPipelineData
{
    const int MostCountedRecords = 2;
    const float HeavyLossShare = 0.4f;

    public int level;

    /// <summary>The level's target difficulty when the record was made.</summary>
    public int target;
    public List<PipelineData>? pipelineDatas = [];

    List<PipelineData> Records => pipelineDatas ??= [];

    /// <summary>The first record of the type, or none; setting appends a record.</summary>
    public PipelineData? this[PType pType]
    {
        get => Records.FirstOrDefault(r => r.pType == pType);
        set
        {
            if (value is not null)
                Records.Add(value);
        }
    }

    /// <summary>The big wins, counted only while the level has at most two records.</summary>
    public int ThangDam => Records.Count > MostCountedRecords ? 0 : Records.Sum(r => r.thangDam);

    /// <summary>1 when more than 40 % of the records are big losses.</summary>
    public int ThuaDam => HeavyLossShare * Records.Count < Records.Sum(r => r.thuaDam) ? 1 : 0;

    public int TyLeThuaDam => Records.Count == 0 ? 0 : 100 * Records.Sum(r => r.thuaDam) / Records.Count;

    public int TotalPlay => Records.Count;
}

/// <summary>One recorded attempt: its progress type and whether it was a big win or a big loss.</summary>
public sealed class PipelineData
{
    public PType pType;
    public int thangDam;
    public int thuaDam;
}

/// <summary>Short forms of the skill ranks.</summary>
public static class UserSkillEnumUtil
{
    /// <summary>The rank's name up to its first underscore: A, B, C, D or E.</summary>
    public static string ToShort(UserSkillLevel userSkillLevel)
    {
        var name = userSkillLevel.ToString();
        var cut = name.IndexOf('_');
        return cut < 0 ? name : name[..cut];
    }
}
