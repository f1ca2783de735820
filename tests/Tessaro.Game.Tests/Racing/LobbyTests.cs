/*
 * Checks the racing lobby: which car is on show, which map is open, what the race button answers,
 * how the page dots slide and how a car's picture is stored. Most tests start from Lobby, which
 * sets the save data, loads the scene and waits for the first car. They then read or poke
 * CarRacingScene inside RaceFixture.In and step frames outside it. The page dot test boots a world
 * without the lobby and builds its own small strip.
 */
using Tessaro.Cars;
using Tessaro.Content.Racing;
using Tessaro.Engine.Testing;
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

public sealed class LobbyTests
{
    private static GameDriver Lobby(bool carFinished, int level, bool unlocked = true)
    {
        // The save data is written in the boot callback, before the lobby scene loads, so the
        // lobby is built from these values.
        var driver = RaceFixture.Boot(() =>
        {
            CarDataManager.Instance.Item(ItemID.Car_1).Finished = carFinished;
            CarDataManager.Instance.Item(ItemID.Car_1).Unlocked = unlocked;
            Tessaro.Player.PlayerStatus.Instance.level = level;
        });
        using (driver.World.Enter())
            driver.World.Scenes.Load(RacingLobbyContent.Name);
        // The wait applies just to an unlocked car. With a locked one the caller steps a fixed
        // number of frames and checks that loading has ended with nothing spawned.
        if (unlocked)
            driver.WaitUntil(
                () => RaceFixture.In(driver, () => CarRacingScene.Instance is { Loading: false, CurrentCarIndex: 0 }),
                "the first car on show"
            );
        return driver;
    }

    [Fact]
    public void Choosing_a_car_that_is_not_unlocked_drops_the_request_instead_of_loading_for_ever()
    {
        using var driver = Lobby(carFinished: false, level: 1, unlocked: false);
        driver.Step(30);
        RaceFixture.In(
            driver,
            () =>
            {
                var lobby = CarRacingScene.Instance!;
                // Dropping the request has to clear the flag and hide the loading object too;
                // otherwise the lobby would look busy with no car on the way.
                Assert.False(lobby.Loading);
                Assert.False(lobby.loadingObj!.ActiveSelf);
                Assert.Empty(lobby.spawnedCarObjs);
                return 0;
            }
        );
    }

    /// <summary>
    /// Gives the text of the first popup found, or null when there is none, so a missing message
    /// fails the comparison instead of throwing.
    /// </summary>
    private static string? Toast(GameDriver driver) =>
        RaceFixture.In(
            driver,
            () => driver.World.Scenes.FindAll<Tessaro.Ui.TextPopup>().FirstOrDefault()?.textInfo.Text
        );

    [Fact]
    public void Without_a_finished_car_the_list_has_one_blank_cell_and_the_race_button_says_why()
    {
        // Level 30 is well past the level 10 that opens the first map, so the refusal below can't
        // come from a locked map.
        using var driver = Lobby(carFinished: false, level: 30);
        RaceFixture.In(
            driver,
            () =>
            {
                var lobby = CarRacingScene.Instance!;
                // The list isn't empty without a car: it holds one entry whose id is 0, and that
                // entry becomes the blank cell.
                Assert.Equal((ItemID)0, Assert.Single(lobby.carDataList).carId);
                Assert.False(lobby.CanRace);
                Assert.Equal("Episode 1", lobby.txtEpisode!.Text);
                // Inactive cells are filtered out first, and Single then fails if more than one
                // cell is visible.
                var cell = lobby
                    .carItemManager.Owner.GetComponentsInChildren<CarRacingItem>()
                    .Single(c => c.Owner.ActiveInHierarchy);
                Assert.Equal(CarRacingItem.NoCarPlate, cell.nameText!.Text);
                return 0;
            }
        );
        driver.Tap("RaceButton");
        driver.Step(5);
        Assert.Equal(CarRacingScene.NoCarText, Toast(driver));
    }

    /// <summary>
    /// Levels 9 and 10 sit on either side of the limit, so an off-by-one in the comparison fails
    /// one of the rows.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_first_map_opens_at_level_ten(int level, bool open)
    {
        using var driver = Lobby(carFinished: true, level);
        var map = RaceFixture.In(
            driver,
            () => driver.World.Scenes.FindAll<MapRacingItem>().First(m => m.Owner.Name == "Cell 0")
        );
        RaceFixture.In(
            driver,
            () =>
            {
                Assert.Equal("Map 1", map.txtMapName!.Text);
                // The unlock text is filled in for an open map as well; the lock object alone
                // tells the two cases apart here.
                Assert.Equal("Unlock Level 10", map.txtLevelUnlock!.Text);
                Assert.Equal(!open, map.objLock!.ActiveSelf);
                // With no map open the index is -1, not 0, so a locked first map isn't taken as
                // chosen.
                Assert.Equal(open ? 0 : -1, CarRacingScene.Instance!.curMapIndex);
                return 0;
            }
        );
        driver.Tap("RaceButton");
        driver.Step(5);
        // The same tap has two outcomes: an open map changes the active scene, while a locked one
        // answers with a popup.
        if (open)
            Assert.Equal(RaceSceneContent.Name, RaceFixture.In(driver, () => driver.World.Scenes.ActiveScene.Name));
        else
            Assert.Equal(CarRacingScene.MapLockedText, Toast(driver));
    }

    [Fact]
    public void A_snap_to_another_car_while_one_loads_is_dropped()
    {
        using var driver = Lobby(carFinished: true, level: 10);
        RaceFixture.In(
            driver,
            () =>
            {
                var lobby = CarRacingScene.Instance!;
                // The flag is raised by hand to imitate a load in progress. The index setter must
                // then ignore the 1 and leave 0, and the flag is lowered again because no real
                // load will do it.
                lobby.Loading = true;
                lobby.CurrentCarIndex = 1;
                Assert.Equal(0, lobby.CurrentCarIndex);
                lobby.Loading = false;
                return 0;
            }
        );
    }

    /// <summary>
    /// The rows agree with (2 - i) * 50, where i is the centred index held between 2 and cars - 3,
    /// the upper limit winning. Index 7 of 10 gives -250 and index 9 stays there; index 3 of 4
    /// gives i = 1, hence +50.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0f)]
    [InlineData(10, 2, 0f)]
    [InlineData(10, 3, -50f)]
    [InlineData(10, 7, -250f)]
    [InlineData(10, 9, -250f)]
    [InlineData(4, 3, 50f)]
    public void The_page_dots_slide_to_keep_the_centred_car_in_view(int cars, int centred, float x)
    {
        using var driver = RaceFixture.Boot();
        RaceFixture.In(
            driver,
            () =>
            {
                var strip = Tessaro.Content.Kit.Kit.Node(new Engine.Scenes.SceneObject("Dots"), "Strip");
                var pages = strip.Owner.AddComponent(
                    new LimitPagination
                    {
                        toggleGroupTrans = strip,
                        toggleGroup = strip.Owner.AddComponent(new Engine.Ui.ToggleGroup()),
                        pageItemTemplate = Engine.Scenes.SceneObject.Dormant("Dot"),
                    }
                );
                pages.UpdatePages(cars);
                // One dot is made for each car, and the template isn't counted among the strip's
                // children.
                Assert.Equal(cars, strip.Owner.ChildCount);
                Assert.Equal(x, pages.TargetX(centred));
                return 0;
            }
        );
    }

    [Fact]
    public void A_cars_still_picture_is_taken_once_and_kept_under_its_own_sprite()
    {
        using var driver = Lobby(carFinished: true, level: 10);
        var target = RaceFixture.In(
            driver,
            () =>
            {
                var lobby = CarRacingScene.Instance!;
                lobby.RenderCarTexture(ItemID.Car_1, lobby.curCarObj!);
                return lobby.carRenderTex!;
            }
        );
        driver.Step(2);
        Assert.True(target.Requested);
        RaceFixture.In(
            driver,
            () =>
            {
                // The test supplies the pixels itself, at four bytes a pixel. Their content
                // doesn't matter, since just the storing is checked.
                target.Deliver(new byte[target.Width * target.Height * 4]);
                return 0;
            }
        );
        driver.Step(2);
        RaceFixture.In(
            driver,
            () =>
            {
                var lobby = CarRacingScene.Instance!;
                // One delivery has to reach three places: the saved textures, the car's entry in
                // the list and the sprite library under the car's own key.
                Assert.True(lobby.savedTextures.ContainsKey(ItemID.Car_1));
                Assert.NotNull(lobby.carDataList[0].carTexture);
                var library = driver.World.Services.Get<Engine.Graphics.SpriteLibrary>();
                Assert.True(library.Has(CarRacingItem.PictureKey(ItemID.Car_1)));
                // A second call for the same car must find the saved picture, so the target is
                // still not requested two frames later.
                lobby.RenderCarTexture(ItemID.Car_1, lobby.curCarObj!);
                return 0;
            }
        );
        driver.Step(2);
        Assert.False(target.Requested);
    }
}
