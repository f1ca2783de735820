using Tessaro.Engine.Graphics;

namespace Tessaro.Difficulty;

/// <summary>What makes a win at one level big (moves left) and a loss heavy (difficult points left).</summary>
public partial class LevelPoint
{
    static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    static readonly Color Red = new(1f, 0f, 0f, 1f);
    static readonly Color White = new(1f, 1f, 1f, 1f);

    public int l;
    public PType p;
    public int m;

    /// <summary>The remaining difficult-point percentage above which a loss is heavy.</summary>
    public float d;

    public int Level => l;

    public PType pType => p;

    /// <summary>The remaining-move target of a big win; below 0 reads as 0.</summary>
    public int RemainMove => Math.Max(m, 0);

    public float RemainDP => d;

    public virtual void Validate(int lv, PType type)
    {
        l = lv;
        p = type;
    }

    public virtual bool IsModified() => m > 0 || d != 0f;

    public virtual bool IsMatch(string searchString) =>
        string.Equals(
            l.ToString(System.Globalization.CultureInfo.InvariantCulture),
            searchString,
            StringComparison.OrdinalIgnoreCase
        );

    /// <summary>Yellow for a level that ends a chain of the local document, white otherwise.</summary>
    public virtual Color GetLevelColor() =>
        LevelChainConfig.Instance.allLevelChainConfig?.IsCalculateSkillLevel(l) == true ? Yellow : White;

    public virtual Color GetPTypeColor() => p == PType.S ? Red : White;

    /// <summary>The remaining-move column's label in the authoring table.</summary>
    public virtual string RemainMoveLabel => "RemainMove";

    protected static Color Highlight => Yellow;
}

/// <summary>A point for the top skill rank, shown in the authoring table with the early levels highlighted.</summary>
public sealed class LevelPointXuatSac : LevelPoint
{
    public override Color GetLevelColor() =>
        l <= LevelChainConfig.LevelPhanLoaiFinal ? Highlight : base.GetLevelColor();

    public override string RemainMoveLabel =>
        l <= LevelChainConfig.LevelPhanLoaiFinal ? "GoodMove" : base.RemainMoveLabel;
}
