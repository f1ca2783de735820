/*
 * Drives a booted game through the villa's decorating flow and checks the state left behind after
 * a cancel, repeated taps, a visit to another villa and a start with nothing left to decorate.
 * Each test boots its own world on a fresh folder, so no saved options carry over between tests.
 * Calls into the villa's singletons run inside a world scope, while taps, key presses and frame
 * steps go through the driver outside it. Since the flow advances with frames, a test either waits
 * for IsDecorating to clear or steps an exact number of frames before it asserts.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The decorating sequence where it used to go wrong: cancels, repeated taps, visits and a finished villa.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VillaSequenceTests
{
    /// <summary>
    /// Saves option 3, then reopens the same slot on option 1, so saved and shown options differ
    /// when the change is dropped. Back key and close button must end alike: holder 3 active,
    /// holder 1 hidden and the stored option still 3.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingAChangeShowsTheSavedOptionAgain(bool byBackKey)
    {
        using var driver = Start(BootFixture.FreshFolder());
        OpenVilla(driver);
        DecorateNext(driver, 3);
        using (driver.World.Enter())
            DecorManager.Instance!.StartDecorating("1_1_1_1", 1, true);
        WaitOptions(driver);
        Assert.True(In(driver, () => Holder("1_1_1_1_1").ActiveSelf));
        if (byBackKey)
            driver.Press(Tessaro.Engine.Input.Key.Back);
        else
            TapCancel(driver);
        driver.WaitUntil(() => In(driver, () => !DecorManager.Instance!.IsDecorating), "the cancel", LongWait);
        Assert.True(In(driver, () => Holder("1_1_1_1_3").ActiveSelf));
        Assert.False(In(driver, () => Holder("1_1_1_1_1").ActiveSelf));
        Assert.Equal(
            3,
            In(driver, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData("1_1_1_1").option)
        );
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void APlacementTakesTheWholeSlotOffTheListAndRepeatedTapsWaitForTheCamera()
    {
        using var driver = Start(BootFixture.FreshFolder());
        OpenVilla(driver);
        driver.Tap("VillaDecorate");
        WaitOptions(driver);
        using (driver.World.Enter())
        {
            var flow = DecorManager.Instance!;
            Assert.Equal(3, flow.CurrentFurnitures.Count(f => f.furnitureId == "1_1_1_1"));
            // All three calls land within one frame, with no step between them. The first
            // placement removes the slot's three option entries together, so 1_1_1_2 heads the
            // list; the second placement and the new start must not use up that next slot while
            // IsStopping holds.
            flow.PlaceFurniture();
            flow.PlaceFurniture();
            flow.StartDecorating("", 0, true);
            Assert.True(flow.IsStopping);
            Assert.DoesNotContain(flow.CurrentFurnitures, f => f.furnitureId == "1_1_1_1");
            Assert.Equal("1_1_1_2", flow.CurrentFurnitures[0].furnitureId);
        }
        driver.WaitUntil(() => In(driver, () => !DecorManager.Instance!.IsDecorating), "the sequence's end", LongWait);
        // Option 0 means nothing was placed here: the repeated calls did not spill over into the
        // following slot, which still has its icon.
        Assert.Equal(
            0,
            In(driver, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData("1_1_1_2").option)
        );
        Assert.Contains("1_1_1_2", In(driver, () => DecorManager.Instance!.IconDict.Keys.ToList()));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void APickInThePopupPreviewsTheFrameAfterTheCamerasSwitch()
    {
        using var driver = Start(BootFixture.FreshFolder());
        OpenVilla(driver);
        driver.Tap("VillaDecorate");
        WaitOptions(driver);
        // Reads whether option 2 of the slot is playing its appear animation, the sign that the
        // preview has begun.
        bool Previewing() =>
            In(
                driver,
                () =>
                    DecorManager
                        .Instance!.GetFurnitureObjectById("1_1_1_1_2")!
                        .Animator!.IsPlaying(FurnitureObject.APPEAR)
            );
        using (driver.World.Enter())
            DecorManager.Instance!.StartDecorating("1_1_1_1", 2, false);
        Assert.False(Previewing());
        // The sequence's first frame hides the home; the next switches the cameras, and the one after previews.
        driver.Step(1);
        Assert.False(Previewing());
        driver.Step(1);
        Assert.True(Previewing());
        Assert.Equal(DecorState.Change, In(driver, () => DecorManager.Instance!.state));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void AStartThatFindsNoSlotToShowEndsAtOnce()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        // With option 2 saved for each record no slot is left undecorated, and 9_9_9_9 matches
        // none either, so the start has nothing to fall back on and must reset its state within
        // the call.
        foreach (var record in data.PlayerDecorData.furnitures)
            data.UpdateFurniture(record.id, 2);
        var flow = DecorManager.Instance!;
        flow.StartDecorating("9_9_9_9", 1, true);
        Assert.False(flow.IsDecorating);
        Assert.Equal(DecorState.None, flow.state);
        Assert.Null(flow.OptionCurrent);
    }

    [Fact]
    public void AfterAVisitTheCombinerSearchesTheGroupBeingDecorated()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using (driver.World.Enter())
        {
            var flow = DecorManager.Instance!;
            // Visiting group 2 puts that group first in the combiner's search roots. Once it is
            // destroyed and three frames have run, the group being decorated must be the only
            // root, as Single throws on any other count.
            flow.InitCompletedGroup(2);
            Assert.Equal(2, flow.CompletedGroup!.groupId);
            Assert.Same(flow.CompletedGroup.Owner, flow.MeshCombiner!.SearchRoots[0]);
            flow.DestroyCompletedGroup();
        }
        driver.Step(3);
        using var scope = driver.World.Enter();
        var current = DecorManager.Instance!;
        Assert.Same(current.GroupCurrent!.Owner, current.MeshCombiner!.SearchRoots.Single());
        Assert.Null(ColliderManager.Instance!.VisitSet);
    }

    [Fact]
    public void TheOptionPicturesComeFromTheGroupBeingDecorated()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var renderer = OptionRenderer.Instance!;
        // Group 2 is built beside the current group, so a search not limited to the current one
        // would also pick up keys starting with 2_.
        DecorManager.Instance!.InitCompletedGroup(2);
        renderer.FindFurnitures();
        Assert.Same(DecorManager.Instance.GroupCurrent!.Owner, renderer.groupGO);
        Assert.Contains("1_1_1_1_1", renderer.furnitureDict.Keys);
        Assert.DoesNotContain("2_1_1_1_1", renderer.furnitureDict.Keys);
    }

    /// <summary>
    /// The key is the slot id plus the option number: 1_1_1_1_3 is option 3 of slot 1_1_1_1.
    /// </summary>
    private static SceneObject Holder(string key) => DecorManager.Instance!.GetFurnitureObjectById(key)!.holder!.Owner;
}
