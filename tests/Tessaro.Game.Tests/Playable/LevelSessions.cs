namespace Tessaro.Game.Tests.Playable;

/// <summary>
/// Tests that play whole levels run one after another. Run side by side, one of them now and then sees its level
/// never start; what they share outside their worlds is not found yet.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LevelSessions
{
    public const string Name = "Level sessions";
}
