/*
 * Drives a booted game through the ways of leaving a screen and checks what closes, which scene
 * follows and what survives the change. Boot and WaitHome forward to HomeFlowTests, so the tests
 * share one way of reaching the home. Most then act through a key press, a click or
 * SceneLoader.LoadScene and step frames before asserting, because popups and scenes change over
 * several frames. The maintenance test waits for its popup instead of the home, since the notice
 * is what boot leads to there.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>Leaving screens from the home: the back key, the maintenance notice and scene changes asked while one loads.</summary>
[Collection(LevelSessions.Other)]
public sealed class HomeNavigationTests
{
    static GameDriver Boot(string? remoteOverrides = null) => HomeFlowTests.Boot(remoteOverrides);

    static void WaitHome(GameDriver driver) => HomeFlowTests.WaitHome(driver);

    [Fact]
    public void TheBackKeyClosesOnlyTheTopPopupAndRunsItsOwnClose()
    {
        using var driver = Boot();
        WaitHome(driver);
        var closes = 0;
        HomePopups.Info("First", "Below");
        var info = InfoPopup.Instance!;
        // Counts the info popup's own close button, so a back press that hid the popup without
        // going through that button would leave the count at 0.
        info.btnClose!.Clicked += () => closes++;
        var welcome = PopupManager.CreateNewInstance<WelcomePopup>(PopupID.WelcomePopup, dim: false)!;
        welcome.PlayHomeAnimation = false;
        welcome.Show();
        driver.Step(30);
        Assert.Equal(2, PopupManager.Instance!.CurrentPopupNumber);

        // The welcome popup was shown last, so it takes the first press: the number of popups
        // drops from 2 to 1 and the info popup's handler has not run.
        driver.Press(Key.Back);
        driver.Step(30);
        Assert.Equal(1, PopupManager.Instance.CurrentPopupNumber);
        Assert.Equal(0, closes);

        driver.Press(Key.Back);
        driver.Step(30);
        Assert.Equal(1, closes);
        Assert.Equal(0, PopupManager.Instance.CurrentPopupNumber);
    }

    [Fact]
    public void TheBackKeyFromTheCarGalleryLeadsHomeThroughTheSceneLoader()
    {
        using var driver = Boot();
        WaitHome(driver);
        var loader = SceneLoader.Instance!;
        loader.LoadScene(SceneName.MyCarScene);
        driver.WaitUntil(() => SceneLoader.IsMyCarScene, "the car gallery", 1800);
        var changes = new List<SceneName>();
        // Listening starts only once the gallery is reached, so the list holds the way back and
        // not the trip there.
        loader.OnSceneChange.AddListener(changes.Add);

        driver.Press(Key.Back);
        WaitHome(driver);
        Assert.Equal([SceneName.MenuScene], changes);
        Assert.True(SceneLoader.IsMenuScene);
        Assert.Equal(SceneName.MyCarScene, loader.prevScene);
    }

    [Fact]
    public void MaintenanceShowsItsNoticeAndClosingItEndsTheGame()
    {
        using var driver = Boot("""{ "maintain_inform": true, "android_force_update": true }""");
        driver.WaitUntil(() => PopupManager.Instance?.ShowingPopup is InfoPopup, "the maintenance notice");
        var notice = (InfoPopup)PopupManager.Instance!.ShowingPopup!;
        Assert.Equal(SceneLoader.MaintainTitle, notice.title.Text);
        // Showing the notice must not request the quit by itself; the request appears only after
        // the close button is clicked.
        Assert.False(ApplicationQuit.IsRequested(driver.World));
        notice.btnClose!.Click();
        driver.Step(30);
        Assert.True(ApplicationQuit.IsRequested(driver.World));
    }

    [Fact]
    public void AChangeAskedForWhileOneLoadsIsDroppedAndPerSceneHandOversAndRoutinesAreCleared()
    {
        using var driver = Boot();
        WaitHome(driver);
        var loader = SceneLoader.Instance!;
        var changes = new List<SceneName>();
        loader.OnSceneStartChange.AddListener(changes.Add);
        // The two entries differ in isPersistent, which decides whether a value outlives the scene
        // change below.
        LocalStorage.SetObject("scene", 1, isPersistent: false);
        LocalStorage.SetObject("kept", 2, isPersistent: true);
        var routines = Tessaro.Ui.RoutineHandler.Instance;
        routines.RunRoutine(SceneBound(), isSceneRoutine: true);
        routines.RunRoutine(Lasting(), isSceneRoutine: false);
        loader.LoadScene(SceneName.MenuScene);
        // No frame is stepped between the two calls, so this one arrives while the menu is still
        // loading. It is dropped, not queued: the listener records MenuScene alone.
        loader.LoadScene(SceneName.GameScene);
        WaitHome(driver);
        Assert.Equal([SceneName.MenuScene], changes);
        Assert.Null(LocalStorage.GetObject("scene"));
        Assert.Equal(2, LocalStorage.GetObject("kept"));
        // Reading a kept value also removes it, so the first read gives 2 and the second gives
        // null.
        Assert.Null(LocalStorage.GetObject("kept"));
        Assert.Empty(routines.sceneRoutines);
        // Lasting() is called here only to derive its key. An iterator's body does not run until
        // it is advanced, so this starts no second routine.
        Assert.Equal([Tessaro.Ui.RoutineHandler.NameOf(Lasting())], routines.persistentRoutines.Keys);

        static IEnumerator<object?> SceneBound()
        {
            while (true)
                yield return null;
        }

        static IEnumerator<object?> Lasting()
        {
            while (true)
                yield return null;
        }
    }
}
