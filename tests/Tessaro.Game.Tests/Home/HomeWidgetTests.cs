/*
 * Checks the home's widgets against a running home, reading texts, rectangles and child counts
 * after the real components have updated. Home() brings the game to a quiet state that the tests
 * start from: home shown, cover gone, start sequence skipped, popups closed. Tests then set the
 * player's state or build small scene objects of their own, call the widget's update method or
 * step frames, and assert. Several widgets animate, so the number of stepped frames is part of
 * what is tested.
 */
using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>The home's widgets on a booted home: the lives counter, the icon columns, the tab sound, the dialogue.</summary>
[Collection(LevelSessions.Other)]
public sealed class HomeWidgetTests
{
    /// <summary>A booted home with its start steps skipped and no popup open.</summary>
    internal static GameDriver Home()
    {
        // The order matters: the sequence is skipped before the popups are closed, so that no
        // remaining start step is left to open another one, and the last frames let the closing
        // settle.
        var driver = BootFixture.Start();
        driver.WaitUntil(() => HomeManager.Instance is { IsShowing: true }, "the home shown");
        // A new player's welcome lifts the cover as it begins.
        driver.WaitUntil(() => SceneLoader.Instance is { IsLoading: false }, "the cover gone", 120);
        SequenceManager.Instance.SkipSequence();
        PopupManager.Instance!.CloseAllPopup(false);
        driver.Step(5);
        return driver;
    }

    [Fact]
    public void TheLivesCounterCountsDownBelowFiveAndReadsFullAtFive()
    {
        using var driver = Home();
        var lives = PlayerStatus.Instance.Lives;
        var info = HomeManager.Instance!.lifeInfo!;
        // Infinite time is cleared first so that the number of lives decides what is displayed;
        // the infinity icon must then be hidden.
        lives.ClearInfiniteTime();
        lives.Number = 4;
        info.UpdateLife();
        Assert.Equal("4", info.lifeNumTxt.Text);
        Assert.Matches(@"^\d\d:\d\d$", info.stateTxt.Text);
        Assert.False(info.infIcon!.ActiveSelf);

        lives.SetFullLive();
        // At full lives the state text changes from a minutes and seconds countdown to the fixed
        // full text.
        info.UpdateLife();
        Assert.Equal(LifeInfo.FullText, info.stateTxt.Text);
    }

    /// <summary>
    /// The times sit one second below a rollover: 86,399 seconds is 23:59:59 and 3,599 is 59:59, so
    /// the digits are at their largest for that length.
    /// </summary>
    [Theory]
    [InlineData(99_999, 12_345, 86_399)]
    [InlineData(1_000, 1_000, 3_599)]
    public void TheTopBarCountersShowLargeCountsAndADayOfInfiniteLivesWhole(int coins, int stars, int infinite)
    {
        using var driver = Home();
        var home = HomeManager.Instance!;
        home.coinInfo!.SetInfo(coins);
        home.starInfo!.SetInfo(stars);
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        lives.AddInfiniteTime(infinite);
        home.lifeInfo!.UpdateLife();
        var bar = driver.Find("TopBar");
        // Collects the texts that do not fit, limited to labels under the top bar. Comparing the
        // list with empty makes a failure print the texts that were cut.
        var cut = UiChecks
            .Overflowing(driver.World)
            .Where(l => l.Owner.IsDescendantOf(bar))
            .Select(static l => l.Text)
            .ToList();
        Assert.Empty(cut);
    }

    [Fact]
    public void AFrozenLivesCounterKeepsItsNumberUntilThawed()
    {
        using var driver = Home();
        var lives = PlayerStatus.Instance.Lives;
        var info = HomeManager.Instance!.lifeInfo!;
        lives.ClearInfiniteTime();
        lives.Number = 3;
        info.UpdateLife();
        info.StopUpdate = true;
        var shown = info.lifeNumTxt.Text;
        lives.Number = 1;
        Assert.Equal(shown, info.lifeNumTxt.Text);
        // Clearing the flag is enough to bring the label up to date: no UpdateLife call follows,
        // yet it must read 1, the value set while frozen.
        info.StopUpdate = false;
        Assert.Equal("1", info.lifeNumTxt.Text);
    }

    /// <summary>
    /// Rows give the counts before and after balancing. With 5 and 2, one icon moves to give 4 and
    /// 3; 3 and 2 already differ by one and stay; 1 and 4 move one the other way to give 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 4, 3)]
    [InlineData(4, 2, 3, 3)]
    [InlineData(3, 2, 3, 2)]
    [InlineData(1, 4, 2, 3)]
    public void TheIconColumnsAreBalancedToWithinOne(int left, int right, int leftAfter, int rightAfter)
    {
        using var driver = Home();
        var holder = new SceneObject("Icons");
        var leftColumn = new SceneObject("L", holder);
        var rightColumn = new SceneObject("R", holder);
        // This query is lazy: the icons are created when the list for manager.events is built from
        // it. Enumerating it a second time would add a second set of icons to the columns.
        var icons = Enumerable
            .Range(0, left)
            .Select(i => Icon(leftColumn, "l" + i))
            .Concat(Enumerable.Range(0, right).Select(i => Icon(rightColumn, "r" + i)));
        var manager = holder.AddComponent(new EventManager());
        manager.events = [.. icons];
        manager.leftEventHolder = leftColumn;
        manager.rightEventHolder = rightColumn;
        manager.UpdateEventPosition();
        Assert.Equal(leftAfter, leftColumn.ChildCount);
        Assert.Equal(rightAfter, rightColumn.ChildCount);
        // The icon moved is the last of the left column, and it lands at the end of the right one.
        // For 5 and 2 that is "l4".
        if (left > right + 1)
            Assert.Equal("l" + (left - 1), rightColumn.Children[^1].Name);
    }

    [Fact]
    public void EveryEventIconShownStaysAboveTheLevelButtonAndTheVilla()
    {
        using var driver = Home();
        var columns = new[] { driver.Find("LeftEvents"), driver.Find("RightEvents") };
        foreach (var icon in columns.SelectMany(static column => column.Children))
            icon.SetActive(true);
        driver.Step(2);
        var buttons = new[] { driver.Find("PlayButton"), driver.Find(VillaHome.ButtonName) };
        // Y grows upwards here, so a rectangle's top is Y plus its height, and the higher of the
        // two button tops is the limit that an icon's lower edge may not pass.
        var buttonsTop = buttons.Max(static button => Top(button.GetComponent<UiRect>()!.ScreenRect));
        foreach (var icon in columns.SelectMany(static column => column.Children))
            Assert.True(
                icon.GetComponent<UiRect>()!.ScreenRect.Y >= buttonsTop,
                icon.Name + " reaches down to the buttons"
            );
        // Icons the balance moves out of a shrunk column keep their own size in the other.
        foreach (var icon in columns[1].Children.Skip(1))
            icon.SetActive(false);
        driver.Step(2);
        // With one right icon left active, balancing can bring icons over from the left column.
        // The scale check then covers the moved icons together with those already there.
        EventManager.Instance!.UpdateEventPosition();
        driver.Step(2);
        Assert.All(columns[1].Children, static icon => Assert.Equal(Vector3.One, icon.LocalScale));
        // A column that fits stays whole.
        foreach (var icon in columns[0].Children.Skip(2))
            icon.SetActive(false);
        driver.Step(2);
        Assert.Equal(1f, columns[0].LocalScale.X);
    }

    private static float Top(Rect rect) => rect.Y + rect.Height;

    private static InfoBase Icon(SceneObject column, string name) =>
        new SceneObject(name, column).AddComponent(new InfoBase());

    [Fact]
    public void TheLoadingBarFillsByItselfAndClosesHalfASecondAfterFull()
    {
        using var driver = Home();
        var popup = QvLoadingPopup.Get()!;
        popup.Show("Loading", autoHideLoading: true, loadSpeed: 2);
        // The wait returns how many frames the bar took, which must lie between 33 and 50 at this
        // load speed.
        var frames = driver.WaitUntil(() => popup.loadedPercantage == 100, "a full bar", 100);
        Assert.InRange(frames, 33, 50);
        driver.Step();
        Assert.Equal("Complete 100 %", popup.ProgressText());
        // The popup must still be open one frame after the bar is full, so the complete text can
        // be seen; 40 frames later it must have closed.
        Assert.True(popup.isShowed);
        driver.Step(40);
        Assert.False(popup.isShowed);
    }

    [Fact]
    public void TheTabSoundHonoursTheSoundSetting()
    {
        using var driver = Home();
        var sound = QvSoundManager.Instance;
        SettingOptions.Instance.SoundOn = false;
        driver.Tap("Leaderboard");
        Assert.Null(sound.currSfx);
        SettingOptions.Instance.SoundOn = true;
        // Played directly instead of by another tap, so a non-null currSfx shows that the setting
        // alone had silenced the tap above.
        sound.PlaySfx(QvSoundManager.TabSound);
        Assert.NotNull(sound.currSfx);
    }

    [Fact]
    public void ATapDuringALinesTweensSettlesOnTheRestPlaces()
    {
        using var driver = Home();
        var template = Tessaro.Content.Home.HomePopupTemplates.Welcome.Main;
        // The rest position and band height are read from the template, which the popup's tweens
        // do not move, and not from the popup, which may be in mid-tween when read.
        var rest = template.characterImg!.Rect.AnchoredPosition;
        var band = template.focusBandBot!.SizeDelta.Y;
        var popup = PopupManager.CreateNewInstance<WelcomePopup>(PopupID.WelcomePopup, dim: false)!;
        popup.PlayHomeAnimation = false;
        popup.Show([
            new WelcomeDialog(CharacterSpriteId.CharacterClap, "one"),
            new WelcomeDialog(CharacterSpriteId.CharacterPointUp, "two"),
            new WelcomeDialog(CharacterSpriteId.CharacterHandOut, "three"),
        ]);
        driver.Step(20);
        // The taps come 20 and then 10 frames into a line, while its tweens may still be running.
        // A tween left behind by an earlier line would pull the picture or band off its rest place
        // by the end.
        popup.OnContinueClick();
        driver.Step(10);
        popup.OnContinueClick();
        driver.Step(90);
        Assert.Equal("three", popup.dialogTxt!.Text);
        Assert.Equal(band, popup.focusBandBot!.SizeDelta.Y, 2);
        Assert.True(Vector2.Distance(rest, popup.characterImg!.Rect.AnchoredPosition) < 0.01f);
        Assert.Equal(1f, popup.popupGroup!.Alpha, 3);
        // Sprite numbers outside the list are clamped: 9 gives the last sprite and -1 the first.
        Assert.Equal(popup.characterSpriteList[^1], popup.GetCharacterSprite((CharacterSpriteId)9));
        Assert.Equal(popup.characterSpriteList[0], popup.GetCharacterSprite((CharacterSpriteId)(-1)));
    }
}
