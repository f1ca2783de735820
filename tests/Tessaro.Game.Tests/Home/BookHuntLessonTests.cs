using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>The battery hunt's lesson at its unlock, played after the daily gift's popup is closed.</summary>
[Collection(LevelSessions.Other)]
public sealed class BookHuntLessonTests
{
    private const int LessonFrames = 2000;

    [Fact]
    public void TheLessonLiftsTheHuntsOwnIconWhereItStandsAndATapOnItOpensTheHunt()
    {
        using var driver = BootAtTheHuntsUnlock();
        var tutorials = TutorialManager.Instance!;
        WaitForTheLesson(driver, tutorials);
        driver.Step(30);

        var hunt = HomeManager.Instance!.bookInfo!;
        Assert.Same(hunt.Owner, tutorials.readyTutUI[TutUI.BookHuntMenu]);
        Assert.Same(tutorials.blockRaycast.Owner, hunt.Owner.Parent);
        AssertInItsPlaceOnScreen(hunt);
        var icon = hunt.Owner.Children.First(c => c.Name == "Icon");
        driver.TapAt(driver.AimAt(icon));
        driver.Step(60);

        Assert.True(PopupManager.Instance!.IsPopupShowed(PopupID.BookHuntPopup));
        Assert.False(tutorials.IsShowing);
        Assert.NotSame(tutorials.blockRaycast.Owner, hunt.Owner.Parent);
    }

    // Lifted while the home still slid in, the icon stayed at a passing spot and the column moved another icon up
    // under it: it must stand whole on the screen, clear of every other icon.
    private static void AssertInItsPlaceOnScreen(InfoBase hunt)
    {
        var place = Rect(hunt);
        var screen = Tessaro.Engine.Graphics.Screen.Size;
        Assert.True(place.X >= 0 && place.Y >= 0 && place.XMax <= screen.X && place.YMax <= screen.Y, $"{place}");
        var others = Tessaro
            .Engine.World.Current.Scenes.FindAll<InfoBase>()
            .Where(i => i != hunt && i.Owner.ActiveInHierarchy);
        Assert.Empty(
            others.Where(other => Overlap(place, Rect(other))).Select(other => $"{other.Owner.Name} at {Rect(other)}")
        );
    }

    private static Tessaro.Engine.Graphics.Rect Rect(InfoBase icon) => icon.Owner.GetComponent<UiRect>()!.ScreenRect;

    private static bool Overlap(Tessaro.Engine.Graphics.Rect a, Tessaro.Engine.Graphics.Rect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static GameDriver BootAtTheHuntsUnlock()
    {
        var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        Tessaro.Player.PlayerStatus.Instance.SetLevel(Tessaro.Events.BookHuntStatus.Instance.unlockLevel);
        SceneLoader.Instance!.LoadScene(SceneName.MenuScene);
        HomeFlowTests.WaitHome(driver);
        return driver;
    }

    // The daily gift opens first; closing it slides the home back in, and the lesson follows at once.
    private static void WaitForTheLesson(GameDriver driver, TutorialManager tutorials)
    {
        driver.WaitUntil(() => PopupManager.Instance!.IsPopupShowed(PopupID.DailyLoginPopup), "the daily gift");
        driver.Step(30);
        driver.Press(Key.Back);
        driver.WaitUntil(
            () =>
                tutorials is { IsShowing: true, showingTutID: TutID.BookHuntIntro }
                && tutorials.hand.Owner.ActiveInHierarchy,
            "the hunt's lesson",
            LessonFrames
        );
    }
}
