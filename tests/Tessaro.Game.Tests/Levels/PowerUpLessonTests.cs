using Tessaro.Game.Tests.Services;
using Tessaro.Player;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Levels;

/// <summary>Each power-up is taught on the level that unlocks it, and the lesson points at that very power-up.</summary>
public sealed class PowerUpLessonTests
{
    public static TheoryData<ItemID> PowerUps =>
        [ItemID.HammerBooster, ItemID.HandBooster, ItemID.DrillBooster, ItemID.BoxingBooster];

    [Theory]
    [MemberData(nameof(PowerUps))]
    public void ThePowerUpsUnlockLevelTeachesItThenLetsThePlayerPlayOn(ItemID powerUp)
    {
        using var game = new ServiceWorld();
        var status = new PowerUpStatus();
        var level = new[] { status.hammer, status.hand, status.drill, status.boxing }
            .Single(p => p.id == powerUp)
            .unlockLevel;

        var actions = LessonOf(level);

        var click = Assert.Single(actions.OfType<ActionWaitClickBooster>());
        Assert.Equal(powerUp, click.boosterID);
        Assert.Equal($"level_{level}", Assert.IsType<ActionSettings>(actions[0]).keyPath);
        // Nothing after the pick waits on the board: the closing lines only speak while the player aims the power-up,
        // and the lesson ends by itself whether it is used or not.
        Assert.DoesNotContain(actions.Skip(actions.IndexOf(click) + 1), action => action is ActionWaitMode);
    }

    [Fact]
    public void NoOtherLevelOfTheCampaignTeachesAPowerUp()
    {
        using var game = new ServiceWorld();
        var taught = Enumerable
            .Range(1, LevelFileManager.ShippedLevels)
            .Where(level => LessonOf(level).OfType<ActionWaitClickBooster>().Any());
        Assert.Equal([26, 28, 35, 37], taught);
    }

    static List<ActionInfo> LessonOf(int level)
    {
        var design = LevelFiles.ReadFully(File.ReadAllText(LevelFiles.PathOf(level)));
        return design.extensions.Where(e => e.typeName == "Dialogue").SelectMany(Dialogue.GetActionList).ToList();
    }
}
