namespace Tessaro.Board;

/// <summary>The query lists of live contents.</summary>
public enum QueryID
{
    IChip = 0,
    ISlotContent = 1,
    IBomb = 2,

    /// <summary>The number of query lists.</summary>
    Max = 3,
}

/// <summary>Object pools a content sets up for the objects it spawns.</summary>
public sealed class PoolSetup
{
    /// <summary>The pools survive scene changes.</summary>
    public bool persist;
    public List<PoolInfo> infos = [];
}

/// <summary>One pool of a <see cref="PoolSetup"/>: a template and how many clones to make ahead.</summary>
public sealed class PoolInfo
{
    public Tessaro.Engine.Scenes.SceneObject? template;
    public int poolSize;
}
