/*
 * Plays the first villa through in two runs of the game on one save folder. FurnishTheFirstVilla
 * fills the slots in the first run and returns the option chosen for each, which the second run
 * compares with the loaded data. VisitFirstVilla then opens the walk, which must happen before a
 * VillaWalker can move; the walker's Trail gathers the positions that the wall and floor checks
 * read afterwards. LeaveAndComeBack runs last, since it compares with the spot where the walk
 * ended.
 */
using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>
/// A player furnishes the whole first villa by taps, closes the game, finds every choice on restarting, then walks
/// through its rooms, meeting walls and doors as a visitor would.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VillaPlayThroughTests
{
    private const int SlotsOfFirstVilla = 15;
    private const int Rooms = 3;
    /// <summary>
    /// Slightly below zero, so a small dip of the walker's position does not count as falling
    /// through.
    /// </summary>
    private const float Floor = -0.02f;

    [Fact]
    public void AFurnishedVillaIsKeptAcrossARestartAndCanBeWalkedThrough()
    {
        var folder = BootFixture.FreshFolder();
        // The first driver is disposed when this returns, so the next start can only know the
        // choices from the folder.
        var chosen = FurnishTheFirstVilla(folder);
        using var driver = Start(folder);
        Assert.All(chosen, pair => Assert.Equal(pair.Value, OptionOf(driver, pair.Key)));
        // Group 1 has no empty slot left, so group 2 is the one being decorated.
        Assert.Equal(2, In(driver, () => DecorManager.Instance!.GroupCurrent!.groupId));
        OpenVilla(driver);
        VisitFirstVilla(driver);
        var walker = new VillaWalker(driver);
        WalkThroughEveryRoom(driver, walker);
        Assert.All(walker.Trail, at => Assert.True(at.Y >= Floor, $"fell through the floor at {at}"));
        LeaveAndComeBack(driver, walker);
        Assert.Empty(driver.World.Errors.Recent);
    }

    private static Dictionary<string, int> FurnishTheFirstVilla(string folder)
    {
        var chosen = new Dictionary<string, int>();
        using var driver = Start(folder);
        OpenVilla(driver);
        for (var n = 0; n < SlotsOfFirstVilla; n++)
        {
            // Cycles through the options: slots 0, 1, 2, 3 get 1, 2, 3, 1.
            var option = n % 3 + 1;
            chosen[DecorateNext(driver, option)] = option;
        }
        // A slot offered twice would overwrite its own entry and leave fewer than 15.
        Assert.Equal(SlotsOfFirstVilla, chosen.Count);
        Assert.Equal(2, In(driver, () => DecorManager.Instance!.GroupCurrent!.groupId));
        Assert.Empty(driver.World.Errors.Recent);
        using (driver.World.Enter())
            driver.World.Quit();
        return chosen;
    }

    private static int OptionOf(GameDriver driver, string slot) =>
        In(driver, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData(slot).option);

    private static void VisitFirstVilla(GameDriver driver)
    {
        driver.Tap("VillaList");
        driver.WaitUntil(
            () => In(driver, () => MyHomePopup.Instance is { DoneShow: true }),
            "the villa list",
            LongWait
        );
        driver.WaitUntil(() => In(driver, () => VisitButtonOf(1) is not null), "the first villa's row", LongWait);
        driver.Step(30);
        driver.TapAt(driver.AimAt(In(driver, () => VisitButtonOf(1)!)));
        driver.WaitUntil(
            () => In(driver, () => DecorManager.Instance!.Mode == DecorMode.FirstPersonView),
            "the walk",
            LongWait
        );
        driver.Step(10);
    }

    /// <summary>
    /// Gives null while the popup, the row, its cell or an active button is missing, so a wait can
    /// poll it until the row can be tapped.
    /// </summary>
    private static Engine.Scenes.SceneObject? VisitButtonOf(int groupId) =>
        MyHomePopup.Instance?.manager?.Datas.OfType<HomeItemData>().FirstOrDefault(d => d.groupId == groupId)?.item
            is HomeItem { } cell
        && cell.Owner.Find("Open/VisitVilla") is { ActiveInHierarchy: true } button
            ? button
            : null;

    private static void WalkThroughEveryRoom(GameDriver driver, VillaWalker walker)
    {
        var start = walker.Position;
        Assert.InRange(start.X, VillaRooms.RoomX(0, Rooms) - 1f, VillaRooms.RoomX(0, Rooms) + 1f);
        // Walks towards the back wall and stops at z 0.15, before the sideways walk through the
        // doors.
        walker.Hold(new Vector2(0, 1), 240, at => at.Z <= 0.15f);
        var door = In(
            driver,
            () => DecorManager.Instance!.CompletedGroup!.Owner.GetComponentsInChildren<DoorController>()[0]
        );
        var visited = new HashSet<int>();
        var widest = 0f;
        // Taken while the door is still shut, as the zero from which its swing is measured.
        var shut = door.doorGO!.Rotation;
        // Facing the back wall, the stick to the left carries the walker along the rooms towards +x.
        walker.Hold(
            new Vector2(-1, 0),
            600,
            at =>
            {
                visited.Add(RoomOf(at.X));
                // Keeps the largest angle seen, because the door has shut again by the time the
                // walk ends.
                widest = MathF.Max(widest, Degrees(door.doorGO.Rotation, shut));
                return at.X >= VillaRooms.RoomX(2, Rooms) + 1f;
            }
        );
        Assert.Equal([0, 1, 2], visited.Order());
        Assert.InRange(widest, 88f, 92f);
        Assert.Equal(0f, Degrees(door.doorGO.Rotation, shut), 2);
        Assert.True(In(driver, () => !door.isOpen), "the first door shut behind the walker");
        // Pressing on into the end wall and the back wall: the walker stops at each.
        walker.Hold(new Vector2(-1, 0), 180);
        walker.Hold(new Vector2(0, 1), 240);
        // The last room's centre plus half a room is the plane of the end wall.
        var end = VillaRooms.RoomX(2, Rooms) + VillaRooms.RoomSize / 2f;
        Assert.All(walker.Trail, at => Assert.True(at.X < end, $"went through the end wall at {at}"));
        Assert.All(
            walker.Trail,
            at => Assert.True(at.Z > -VillaRooms.RoomSize / 2f, $"went through the back wall at {at}")
        );
    }

    private static void LeaveAndComeBack(GameDriver driver, VillaWalker walker)
    {
        var stood = walker.Position;
        driver.Tap("LeaveWalk");
        driver.WaitUntil(
            () => In(driver, () => DecorManager.Instance!.Mode == DecorMode.CamView),
            "the walk left",
            LongWait
        );
        // The visited villa is held only during the walk; leaving must let go of it.
        Assert.Null(In(driver, () => DecorManager.Instance!.CompletedGroup));
        driver.Step(30);
        // Leaving brings the home back over the villa; its villa button leads to the list again.
        OpenVilla(driver);
        VisitFirstVilla(driver);
        var back = walker.Position;
        Assert.True(Vector3.Distance(stood, back) <= 0.1f, $"came back at {back}, left at {stood}");
    }

    /// <summary>
    /// The angle between two rotations is twice the arc cosine of their dot product: 0.7071 gives 2
    /// x 45 = 90 degrees. The absolute value is needed because q and -q are the same rotation, and
    /// the cap at 1 keeps rounding from turning the result into NaN.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f
        * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)))))
        * 180f
        / MathF.PI;

    /// <summary>
    /// Room centres lie one pitch apart with the middle room at x 0, so -Pitch, 0 and Pitch give
    /// rooms 0, 1 and 2.
    /// </summary>
    private static int RoomOf(float x) => (int)MathF.Round(x / VillaRooms.Pitch) + 1;
}
