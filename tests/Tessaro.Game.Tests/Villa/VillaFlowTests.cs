/*
 * Runs the villa from start-up and checks whole flows: choosing and restoring furniture, surviving
 * a damaged save, waiting for loading, filling the home list, playing the tour and changing
 * between day and night. Each test starts the game on a fresh folder, and the restart test starts
 * it again on the same folder to read back what the first run saved. Game objects are reached
 * through In or inside an entered world scope, while taps and frames go through the driver.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

[Collection(Playable.LevelSessions.Other)]
public sealed class VillaFlowTests
{
    /// <summary>
    /// An upper limit for WaitUntil, not a fixed wait: the test moves on as soon as the tints
    /// match.
    /// </summary>
    private const int FadeFrames = 600;

    /// <summary>Stands in for the window's renderer: every picture is one flat colour.</summary>
    private sealed class FlatCapture : IViewCapture
    {
        public int Renders { get; private set; }

        /// <summary>
        /// Four by four pixels at four bytes each make the 64 bytes.
        /// </summary>
        public PixelImage? ReadScreen() => new(4, 4, Enumerable.Repeat((byte)200, 64).ToArray());

        public PixelImage? RenderCamera(Camera3D camera, int width, int height)
        {
            // Only camera pictures are counted, not screen reads, so the count shows that the
            // options were really rendered.
            Renders++;
            return new PixelImage(width, height, Enumerable.Repeat((byte)128, width * height * 4).ToArray());
        }
    }

    [Fact]
    public void ThreeOptionsArePicturedAndTheChosenOneStandsAfterARestart()
    {
        var folder = BootFixture.FreshFolder();
        var capture = new FlatCapture();
        using (var driver = Start(folder))
        {
            // The capture has to be registered before the furniture is updated below, or the
            // pictures would be asked for without it.
            using (driver.World.Enter())
                driver.World.Services.Register<IViewCapture>(capture);
            In(
                driver,
                () =>
                {
                    DecorManager.Instance!.UpdateCurrentFurnitures(true);
                    return 0;
                }
            );
            OpenVilla(driver);
            driver.Tap("VillaDecorate");
            WaitOptions(driver);
            Assert.Equal(3, In(driver, () => DecorManager.Instance!.GetFurnitureIcon("1_1_1_1")!.Count));
            // The option number is the last part of the full id: option 2 of slot 1_1_1_1 is
            // 1_1_1_1_2. A tap alone must already show the piece, before anything is placed.
            for (var option = 1; option <= 3; option++)
            {
                TapOption(driver, option);
                driver.Step(20);
                Assert.True(
                    In(
                        driver,
                        () =>
                            DecorManager.Instance!.GetFurnitureObjectById($"1_1_1_1_{option}")!.holder!.Owner.ActiveSelf
                    )
                );
            }
            // The loop ended on option 3, so going back to 2 proves that the placement keeps the
            // last tap and hides the piece shown before it.
            TapOption(driver, 2);
            driver.Step(20);
            TapPlace(driver);
            driver.WaitUntil(() => In(driver, () => !DecorManager.Instance!.IsDecorating), "the placement", LongWait);
            Assert.False(
                In(driver, () => DecorManager.Instance!.GetFurnitureObjectById("1_1_1_1_3")!.holder!.Owner.ActiveSelf)
            );
            using (driver.World.Enter())
                driver.World.Quit();
        }
        Assert.True(capture.Renders >= 3);
        // This run registers no FlatCapture, so the picture on the villa button has to come from
        // what the first run left in the folder.
        using var again = Start(folder);
        Assert.Equal(
            2,
            In(again, () => DecorDataController.Instance!.PlayerDecorData.GetFurnitureData("1_1_1_1").option)
        );
        Assert.True(
            In(again, () => DecorManager.Instance!.GetFurnitureObjectById("1_1_1_1_2")!.holder!.Owner.ActiveSelf)
        );
        // Slot 1_1_1_1 is filled, so the next slot in line is now the current one.
        Assert.Equal("1_1_1_2", In(again, () => DecorManager.Instance!.CurrentFurnitures[0].furnitureId));
        // The picture taken after the placement was kept, and the villa button wears it in place of its icon.
        Assert.True(Visible(again, "LastLook"));
        Assert.False(
            In(again, () => again.World.Scenes.Find(Content.Villa.VillaHome.ButtonName)!.Find("Icon")!.ActiveSelf)
        );
        Assert.Empty(again.World.Errors.Recent);
    }

    [Fact]
    public void ADamagedSaveIsKeptAsideAndTheGameStartsFresh()
    {
        var folder = BootFixture.FreshFolder();
        // The unreadable bytes are written as the save file for this start, so loading meets them
        // at once.
        using var driver = Start(
            folder,
            data => data.WriteBytes(DecorDataController.FileName, [0x00, 1, 2, 3, 0x7B]),
            expect: "DecorDataController LoadData"
        );
        // Option 0 marks a slot with nothing chosen, so a fresh start has no other value.
        Assert.Equal(
            0,
            In(driver, () => DecorDataController.Instance!.PlayerDecorData.furnitures.Count(f => f.option != 0))
        );
        var aside = Directory.GetFiles(folder, DecorDataController.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal([0x00, 1, 2, 3, 0x7B], File.ReadAllBytes(aside[0]));
        OpenVilla(driver);
        DecorateNext(driver, 1);
        // Still a single file: the save written after the damage did not cause another one to be
        // set aside.
        Assert.Single(Directory.GetFiles(folder, DecorDataController.FileName + ".damaged-*"));
        // Reads the file itself and not the controller, so the choice is proved to be on disk.
        Assert.Equal(
            1,
            DecorSaveFile
                .Read(File.ReadAllBytes(Path.Combine(folder, DecorDataController.FileName)))
                .furnitures[0]
                .option
        );
    }

    [Fact]
    public void TheHomeStartsOnlyOnceTheHomeAndTheCarAreBothReady()
    {
        using var driver = Start(BootFixture.FreshFolder());
        ViewModeManager probe;
        using (driver.World.Enter())
        {
            // Start has already brought the game up, so the flag is cleared by hand and a second
            // manager is added to watch the wait from its beginning.
            Tessaro.Cars.CarDecorManager.Instance!.InitFinished = false;
            var dummy = new SceneObject("ProbeCamera");
            probe = new SceneObject("Probe").AddComponent(
                new ViewModeManager
                {
                    PlayerObj = dummy,
                    decoreCamera = dummy,
                    uiCamera = dummy,
                }
            );
        }
        driver.Step(120);
        Assert.False(probe.Loaded);
        Assert.Equal(ViewMode.Loading, probe.currentViewMode);
        // The probe must not replace the game's own manager as the shared instance.
        Assert.NotSame(probe, In(driver, () => ViewModeManager.Instance));
        using (driver.World.Enter())
            Tessaro.Cars.CarDecorManager.Instance!.InitFinished = true;
        driver.Step();
        Assert.True(probe.Loaded);
        Assert.Equal(ViewMode.LobbyUI, probe.currentViewMode);
    }

    [Fact]
    public void TheListShowsTheCurrentGroupFirstThenFinishedThenLocked()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var data = DecorDataController.Instance!;
        // With group 2 current, group 1 counts as finished and group 3 as locked, which gives the
        // order 2, 1, 3 below.
        data.startDecorGroupID = 2;
        var popup = MyHomePopup.Instance!;
        popup.LoadMyHomeData();
        popup.Show();
        driver.Step(60);
        var rows = popup.manager!.Datas.OfType<HomeItemData>().ToList();
        Assert.Equal([2, 1, 3], rows.Select(r => r.groupId));
        Assert.Equal([true, true, false], rows.Select(r => r.unlocked));
        Assert.Equal([4000, 2000, 6000], rows.Select(r => r.visitNum));
        Assert.Equal([200, 100, 300], rows.Select(r => r.likeNum));
        // Only unlocked homes add to the total: 4000 for group 2 and 2000 for group 1, without the
        // locked group's 6000.
        Assert.Equal(6000, popup.totalVisitNum);
        Assert.Equal("6,000", popup.totalVisitNumTxt!.Text);
        // Loading twice must start the total afresh, not raise it to 12000, and must leave one
        // visit listener on each cell; a second listener would handle one tap twice.
        popup.LoadMyHomeData();
        driver.Step(60);
        Assert.Equal(6000, popup.totalVisitNum);
        Assert.All(rows, r => Assert.Equal(1, ((HomeItem)r.item!).onVisitHomeItem.ListenerCount));
    }

    [Fact]
    public void TheTourFliesOverTheVillaAndGivesTheScreenBack()
    {
        using var driver = Start(BootFixture.FreshFolder());
        OpenVilla(driver);
        driver.Tap("VillaTour");
        driver.Step(60);
        Assert.True(In(driver, () => DecorManager.Instance!.overviewDirector!.IsPlaying()), "the film plays");
        Assert.False(Visible(driver, "VillaDecorate"));
        // The tour has to take over the live camera as well as play; its camera object is named
        // Eye.
        var live = In(driver, () => VirtualCamera3D.LiveCameraFor(2)!.Owner.Name);
        Assert.Equal("Eye", live);
        // The director's object going inactive marks the end of the film, and only then is the
        // menu expected back.
        driver.WaitUntil(
            () => In(driver, () => !DecorManager.Instance!.overviewDirector!.Owner.ActiveSelf),
            "the tour's end",
            LongWait
        );
        Assert.True(In(driver, () => DecorManager.Instance!.menuUI!.ActiveSelf));
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void NightDimsTheSunInHalfASecondAndLightsTheLampsInOne()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var lights = LightController.Instance!;
        var sun = Light3D.All.First(l => l.Kind == LightKind.Directional);
        // Lamps under inactive objects are skipped, so the test follows one that is really lit in
        // the scene.
        var lamp = Light3D.All.First(l => l.Kind == LightKind.Point && l.Owner.ActiveInHierarchy);
        lights.NightTime();
        // At 60 frames a second, half a second is 30 frames; one more lets the fade finish.
        driver.Step(31);
        Assert.Equal(0f, sun.Intensity, 3);
        Assert.Equal(0.5f, Light3D.First(LightKind.Ambient)!.Intensity, 3);
        // The lamp takes twice as long as the sun, so here it is about halfway to 2; the wide
        // range only shows that it is still on its way.
        Assert.InRange(lamp.Intensity, 0.1f, 1.9f);
        driver.Step(30);
        Assert.Equal(2f, lamp.Intensity, 3);
        lights.DayTime();
        // Turns back to night ten frames into the day fade: an interrupted fade must still end on
        // the full night values.
        driver.Step(10);
        lights.NightTime();
        driver.Step(70);
        Assert.Equal(0f, sun.Intensity, 3);
        Assert.Equal(2f, lamp.Intensity, 3);
        lights.DayTime();
        driver.Step(70);
        Assert.Equal(1.25f, sun.Intensity, 3);
        Assert.Equal(0f, lamp.Intensity, 3);
    }

    // The villa opens by day: its painted walls and window glass untinted before the day and night buttons are used,
    // tinted to the night's colours once the lamps are on, and back again with the day.
    [Fact]
    public void TheWallsAndTheGlassKeepTheirDayColourUntilNightAndComeBackWithTheDay()
    {
        using var driver = Start(BootFixture.FreshFolder());
        using var scope = driver.World.Enter();
        var tints = LightController.Instance!.Owner.GetComponents<DaylightTint>();
        // Sorted by name, so the order of the components does not matter, but a missing or extra
        // tint fails.
        Assert.Equal(["Mat_Villa_Pane", "Mat_Villa_Plaster"], tints.Select(t => t.material.Name).Order());
        driver.Step(5);
        Assert.All(tints, t => Assert.Equal(t.day, t.material.Color));
        // The lights fade on the real clock, so a loaded machine takes more frames to get there.
        LightController.Instance.NightTime();
        // Compares colours exactly, so the fade must land on the night colour and not merely come
        // close.
        driver.WaitUntil(() => tints.All(t => t.material.Color == t.night), "the night's tints", FadeFrames);
        LightController.Instance.DayTime();
        driver.WaitUntil(() => tints.All(t => t.material.Color == t.day), "the day's tints", FadeFrames);
    }
}
