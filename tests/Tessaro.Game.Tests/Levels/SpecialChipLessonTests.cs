using Tessaro.Game.Tests.Hosting;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Levels;

/// <summary>
/// The first levels teach each special chip with one shown swap: the swap the lesson points at, made by the player,
/// builds the chip the lesson names.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SpecialChipLessonTests
{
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
        LessonLevel.Open(level);
        driver.WaitUntil(
            () => Dialogue.isTutShowing && Slot.interactive is { Count: 2 },
            "the lesson",
            LessonLevel.LongWait
        );
        driver.Step(60);
        var swap = Slot.interactive!.ToList();
        Assert.Empty(ILiveContent.GetAllAlive(special));

        driver.DragBetween(LessonLevel.ScreenOf(swap[0]), LessonLevel.ScreenOf(swap[1]));
        driver.WaitUntil(() => !Dialogue.isTutShowing, "the lesson over", LessonLevel.LongWait);

        Assert.NotEmpty(ILiveContent.GetAllAlive(special));
        Assert.Empty(driver.World.Errors.Recent);
    }
}
