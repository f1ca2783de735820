/*
 * Runs the decor save inside a started game. Each test boots a world on a fresh folder, in two
 * cases with a save file written first, enters it, and works through DecorDataController.Instance.
 * The controller finds the next slot, updates options and resets slots, while DecorManager shows
 * the matching group and furniture. Slot ids are four numbers, for group, villa, room and
 * furniture, and option 0 means empty.
 */
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The decor save's rules, on the game's own groups: 15 slots in each villa, then the three car slots.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class DecorDataTests
{
    /// <summary>
    /// The query is lazy, so the list is still being walked while UpdateFurniture runs; an update
    /// that added or removed records would break the loop.
    /// </summary>
    private static void PlaceAll(DecorDataController data, Func<FurnitureData, bool> which)
    {
        foreach (var record in data.PlayerDecorData.furnitures.Where(which))
            data.UpdateFurniture(record.id, 1);
    }

    [Fact]
    public void TheNextSlotIsTheFirstEmptyOneAndEverythingDoneNamesTheLast()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        Assert.Equal("1_1_1_1", data.GetNextFurnitureForDecorating()!.id);
        Assert.Equal(PlayerDecorData.FreshLatestId, data.GetLatestPlacedFurniture()!.id);
        Assert.Equal(33, data.PlayerDecorData.furnitures.Count);
        PlaceAll(data, f => f.id.StartsWith("1_", StringComparison.Ordinal));
        Assert.Equal("2_1_1_1", data.GetNextFurnitureForDecorating()!.id);
        Assert.True(data.HasDecoratedAllGroup());
        Assert.Equal(2, data.startDecorGroupID);
        Assert.Equal(2, DecorManager.Instance!.GroupCurrent!.groupId);
        PlaceAll(data, _ => true);
        Assert.True(data.HasDecoratedEverything());
        Assert.Equal(data.PlayerDecorData.furnitures[^1].id, data.GetNextFurnitureForDecorating()!.id);
        // If the group now counts as fully decorated, the start group must be 3; an answer of
        // false passes too.
        Assert.False(data.HasDecoratedAllGroup() && data.startDecorGroupID != 3);
    }

    [Fact]
    public void UnknownSlotsAnswerADummyThatCountsAsPlacedAndChangesNothing()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        // No slot has this id, so a dummy comes back instead of null. It counts as placed, a reset
        // to it is refused, and it must not enter the saved list.
        var dummy = data.PlayerDecorData.GetFurnitureData("9_9_9_9");
        Assert.Equal((PlayerDecorData.DummyId, FurnitureData.Unknown), (dummy.id, dummy.option));
        Assert.True(data.HasPlacedFurniture("9_9_9_9"));
        Assert.False(data.ResetDecorStateTo("9_9_9_9"));
        Assert.DoesNotContain(data.PlayerDecorData.furnitures, f => f.id == PlayerDecorData.DummyId);
    }

    [Fact]
    public void ATestersResetFillsEarlierSlotsAndEmptiesTheRestOfTheGroupOnly()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        data.UpdateFurniture("1_1_1_2", 3);
        PlaceAll(
            data,
            f => f.id.StartsWith("1_1_2", StringComparison.Ordinal) || f.id.StartsWith("2_", StringComparison.Ordinal)
        );
        // Slot 1 was empty and gets some option from 1 to 3, slot 2 keeps its 3, slot 3 and the
        // later room 1_1_2 go to 0, and group 2 keeps its 1s.
        Assert.True(data.ResetDecorStateTo("1_1_1_3"));
        var option = (string id) => data.PlayerDecorData.GetFurnitureData(id).option;
        Assert.InRange(option("1_1_1_1"), 1, 3);
        Assert.Equal(3, option("1_1_1_2"));
        Assert.Equal(0, option("1_1_1_3"));
        Assert.All(
            data.PlayerDecorData.furnitures.Where(f => f.id.StartsWith("1_1_2", StringComparison.Ordinal)),
            f => Assert.Equal(0, f.option)
        );
        Assert.All(
            data.PlayerDecorData.furnitures.Where(f => f.id.StartsWith("2_", StringComparison.Ordinal)),
            f => Assert.Equal(1, f.option)
        );
        // The fifth number is the option, so this is slot 1_1_1_2 with option 3: the scene must
        // agree with the data.
        Assert.True(DecorManager.Instance!.GetFurnitureObjectById("1_1_1_2_3")!.holder!.Owner.ActiveSelf);
    }

    [Fact]
    public void ALoadedSaveKeepsItsOrderGainsNewSlotsAtTheEndAndKeepsWalkPositionsForNewGroups()
    {
        var folder = BootFixture.FreshFolder();
        // 7_1_1_1 is not one of the game's slots but is kept all the same, which makes 33 + 1 =
        // 34. The missing slots follow the three loaded ones, starting with 1_1_1_2.
        var old = new PlayerDecorData
        {
            furnitures = [new("2_1_1_1", 2), new("1_1_1_1", 1), new("7_1_1_1", 3)],
            latestFurniturePlaced = new("7_1_1_1", 3),
            playerPositions = [new PlayerPosData { groupId = 1, playerPos = new PlayerPos(1, 0, 1, 0, 0, 0, 1) }],
        };
        using var driver = Start(folder, d => d.WriteBytes(DecorDataController.FileName, DecorSaveFile.Write(old)));
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        var ids = data.PlayerDecorData.furnitures.Select(f => f.id).ToList();
        Assert.Equal(["2_1_1_1", "1_1_1_1", "7_1_1_1", "1_1_1_2"], ids.Take(4));
        Assert.Equal(33 + 1, ids.Count);
        Assert.Equal("1_1_1_2", data.GetNextFurnitureForDecorating()!.id);
        Assert.Null(data.GetLastPlayerPostion(2));
        data.SaveLastPlayerPos(2, new PlayerPos(3.04f, 0, -1.06f, 0, 0, 0, 1));
        // Reading the file back shows that the position was written at once; 3.04 is kept as 3.0
        // and -1.06 as -1.1.
        var saved = DecorSaveFile.Read(File.ReadAllBytes(Path.Combine(folder, DecorDataController.FileName)));
        Assert.Equal(3f, saved.GetPlayerPosData(2)!.playerPos.position.x, 3);
        Assert.Equal(-1.1f, saved.GetPlayerPosData(2)!.playerPos.position.z, 3);
    }

    [Fact]
    public void ASaveThatRepeatsASlotIsUnreadable()
    {
        // The repeat makes loading fail with the expected report, and the slot then reads 0,
        // neither the 1 nor the 2 from the file.
        var twice = new PlayerDecorData { furnitures = [new("1_1_1_1", 1), new("1_1_1_1", 2)] };
        using var driver = Start(
            BootFixture.FreshFolder(),
            d => d.WriteBytes(DecorDataController.FileName, DecorSaveFile.Write(twice)),
            expect: "DecorDataController LoadData"
        );
        Assert.Equal(
            0,
            In(driver, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData("1_1_1_1").option)
        );
    }
}
