using System.Numerics;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Levels;

/// <summary>
/// The first levels teach each special chip with one shown swap: the swap the lesson points at, made by the player,
/// builds the chip the lesson names.
/// </summary>
[Collection(Playable.LevelSessions.Name)]
public sealed class SpecialChipLessonTests
{
    private const int LongWait = 1800;

    public static TheoryData<int, ItemID> Lessons =>
        new()
        {
            { 2, ItemID.CrossGrayBomb },
            { 3, ItemID.GrayBomb },
            { 4, ItemID.Flyer },
            { 5, ItemID.DiscoBall },
        };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void TheShownSwapBuildsTheSpecialChipTheLessonNames(int level, ItemID special)
    {
        using var driver = BootFixture.Start();
        using var scope = driver.World.Enter();
        PlayerStatus.Instance.Level = level;
        SceneLoader.LoadLevel(level);
        driver.WaitUntil(() => Dialogue.isTutShowing && Slot.interactive is { Count: 2 }, "the lesson", LongWait);
        driver.Step(60);
        var swap = Slot.interactive!.ToList();
        Assert.Empty(ILiveContent.GetAllAlive(special));

        driver.DragBetween(ScreenOf(swap[0]), ScreenOf(swap[1]));
        driver.WaitUntil(() => !Dialogue.isTutShowing, "the lesson over", LongWait);

        Assert.NotEmpty(ILiveContent.GetAllAlive(special));
        Assert.Empty(driver.World.Errors.Recent);
    }

    private static Vector2 ScreenOf(int2 cell)
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        var screen = camera.WorldToScreenPoint(Slot.allActive[cell]!.Owner.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
