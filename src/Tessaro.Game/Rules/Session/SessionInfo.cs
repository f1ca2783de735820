namespace Tessaro.Rules;

/// <summary>The running level session.</summary>
public sealed partial class SessionInfo
{
    // TODO(feature): the level session (bake, goals, boosters, moves) comes with the level rules
    private static readonly Engine.WorldLocal<SessionInfo?> running = new(() => null);

    public static SessionInfo? current
    {
        get => running.Value;
        set => running.Value = value;
    }

    public LevelDesign design = new();

    /// <summary>Maps the level file's colours to this session's colours.</summary>
    public Dictionary<ItemColor, ItemColor> colorMask = [];
    public List<ItemID> goalIDs = [];
    public List<ILevelGoal> goals = [];
    public area activeArea = new();

    /// <summary>A random colour of the session's mask.</summary>
    public static ItemColor RandomMaskColor()
    {
        var mask = current?.colorMask.Values.ToList();
        return mask is { Count: > 0 } ? Utils.GetRandom(mask) : ItemColor.Unknown;
    }
}
