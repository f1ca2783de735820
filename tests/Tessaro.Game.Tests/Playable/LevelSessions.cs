namespace Tessaro.Game.Tests.Playable;

/// <summary>
/// Tests that play whole levels run one after another within their chain. Run all side by side, one of them now and
/// then saw its level never start; what they shared outside their worlds was not found. The paid-once games (a whole
/// game restarted again and again, case after case) make the longest chain by far, so they form one chain and every
/// other level session the second, and the two run beside each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LevelSessions
{
    public const string Name = "Level sessions";

    /// <summary>The chain of the level sessions other than the paid-once games.</summary>
    public const string Other = "Other level sessions";
}
