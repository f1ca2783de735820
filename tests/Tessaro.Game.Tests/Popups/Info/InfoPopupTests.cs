/*
 * Drives the rating form and the chest bubble through opening, pressing and closing in a world
 * that is stepped by hand. Game builds that world and adds a toast manager, whose messages the
 * rating tests read through Toasts. The tests then call the popups' singletons, step enough frames
 * for the animations, and check popup state, stored preferences and opened addresses. Two of the
 * bubble tests also lay out screens and icons, because their results depend on where a press lands
 * and what lies there.
 */
using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Info;

public sealed class InfoPopupTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The toast template is made by hand,
    /// with its label on the same object as the TextPopup that refers to it.
    /// </summary>
    static ServiceWorld Game()
    {
        var game = ServiceWorld.WithPopups();
        var template = new SceneObject("ToastTemplate");
        template.AddComponent(new TextPopup { textInfo = template.AddComponent(new Engine.Ui.Label()) });
        new SceneObject("Toasts").AddComponent(new TextPopupManager { template = template });
        return game;
    }

    /// <summary>
    /// Needs a world from Game, since the manager's Instance is used without a null check. The
    /// query is lazy and reads the toasts present when it is enumerated.
    /// </summary>
    static IEnumerable<string> Toasts() =>
        TextPopupManager.Instance!.textPopupDict.Values.Select(static t => t.textInfo.Text);

    [Fact]
    public void A_low_rating_opens_the_form_which_refuses_an_empty_text_and_reports_what_was_typed()
    {
        using var game = Game();
        var popup = FeedbackPopup.Instance!;
        popup.ShowPopup();
        game.Step(30);
        // Index 2 is the third star, so the first three stars light up and the last two stay off.
        popup.spawednRateItems[2].m_button!.Click();
        Assert.Equal(
            [true, true, true, false, false],
            popup.spawednRateItems.Select(s => s.stateStarSprite.Sprite == s.onSprite)
        );
        // Submit is pressed three times in this test: the first press turns the low rating into
        // the text form, the second is refused with a toast because the text is empty, and the
        // third sends the text and closes the popup.
        popup.btnSubmit.Click();
        Assert.Equal(FeedbackPopup.FeedbackState.LowRating, popup.state);
        Assert.True(popup.rateState[1].ActiveSelf);
        popup.btnSubmit.Click();
        Assert.True(popup.isShowed);
        Assert.Contains(FeedbackPopup.FillFormText, Toasts());
        popup.inputFeedback.Text = "More cars";
        popup.btnSubmit.Click();
        Assert.False(popup.isShowed);
        // Both flags are stored by the successful submit; IsDue reads the first one to keep the
        // form from coming up again.
        Assert.Equal(1, GamePrefs.Store.GetInt(FeedbackPopup.ShowedKey));
        Assert.Equal(1, GamePrefs.Store.GetInt(FeedbackPopup.StarTutKey));
    }

    [Fact]
    public void Four_stars_open_the_store_page_and_close()
    {
        using var game = Game();
        var popup = FeedbackPopup.Instance!;
        var opened = new List<string>();
        // Replacing the delegate catches the address in a list, so the test sees exactly what
        // would have been opened.
        popup.openStorePage = opened.Add;
        popup.ShowPopup();
        game.Step(30);
        // Indexes start at zero, so 3 is the fourth star. From here a single submit closes the
        // popup, with no text form in between.
        popup.OnRateItemClick(3);
        popup.btnSubmit.Click();
        Assert.Equal([FeedbackPopup.StorePrefix + popup.packageId], opened);
        Assert.False(popup.isShowed);
        Assert.Contains(FeedbackPopup.SentText, Toasts());
    }

    [Fact]
    public void A_high_rating_hands_the_store_page_to_the_platforms_address_opener()
    {
        using var game = Game();
        var popup = FeedbackPopup.Instance!;
        popup.ShowPopup();
        game.Step(30);
        // Index 4 is the fifth star. Here openStorePage is left as it is, so the press runs the
        // popup's own route to the platform service.
        popup.OnRateItemClick(4);
        popup.btnSubmit.Click();
        // The cast relies on the test world registering the recording opener; with another
        // implementation it would throw.
        var opener = (Tessaro.Local.Devices.RecordedAddresses)game.World.Services.Get<Engine.Platform.IAddressOpener>();
        Assert.Equal([Tessaro.Home.SceneLoader.StoreAddress], opener.Opened);
    }

    [Fact]
    public void The_rating_reopens_after_it_was_closed_and_pooled()
    {
        using var game = Game();
        FeedbackPopup.Instance!.ShowPopup();
        game.Step(30);
        FeedbackPopup.Instance.Hide();
        // Lets the closing finish before the popup is shown again, so this covers a full reopen
        // and not an interrupted close.
        game.Step(30);
        FeedbackPopup.Instance.ShowPopup();
        game.Step(30);
        Assert.True(FeedbackPopup.Instance.isShowed);
        // Stars spawned again on reopening, on top of the old ones, would make this count too
        // high.
        Assert.Equal(FeedbackPopup.StarCount, FeedbackPopup.Instance.spawednRateItems.Count);
    }

    [Fact]
    public void The_rating_is_due_once_at_its_level()
    {
        using var game = Game();
        // Level 20 is due and 19 is not; once the shown flag is stored, 20 is no longer due
        // either.
        Assert.True(FeedbackPopup.IsDue(20));
        Assert.False(FeedbackPopup.IsDue(19));
        GamePrefs.Store.SetInt(FeedbackPopup.ShowedKey, 1);
        Assert.False(FeedbackPopup.IsDue(20));
    }

    [Fact]
    public void A_second_chest_waits_until_the_first_bubble_has_closed()
    {
        using var game = Game();
        var anchor = new SceneObject("Anchor");
        Content.Kit.Kit.Screen(anchor);
        var chest = ChestPopup.Instance!;
        chest.Show([new PrizeData(PrizeID.Coin, 500), new PrizeData(PrizeID.HammerBooster, 2)], anchor, Vector2.Zero);
        // This call meets an open bubble and leaves it as it was: two cells with the first reading
        // 500, where a replaced list would hold one cell reading 9.
        chest.Show([new PrizeData(PrizeID.Coin, 9)], anchor, Vector2.Zero);
        Assert.Equal(2, chest.spawnPrizeList.Count);
        Assert.Equal("500", chest.spawnPrizeList[0].amount.Text);
        // Stands for a press that hit nothing. The cells go at once, while the bubble itself gets
        // 30 frames to disappear.
        chest.outsideDetector!.Check(null);
        Assert.Empty(chest.spawnPrizeList);
        game.Step(30);
        // The second request is not brought up after the first bubble closes, otherwise the bubble
        // would still be alive here.
        Assert.False(chest.IsAlive());
    }

    [Fact]
    public void A_press_outside_the_bubble_closes_it_and_reaches_what_it_lands_on_while_a_press_on_it_does_not()
    {
        using var game = Game();
        var input = new InputState();
        // The input has to be a system of the world, so that queued pointer events are handled
        // when a frame is stepped.
        game.World.AddSystem(input);
        var screen = new SceneObject("Screen");
        Content.Kit.Kit.Screen(screen, 2000);
        var chestIcon = Content.Kit.Kit.Image(screen, "Chest", "icons/chest_golden", new Vector2(120, 120));
        chestIcon.Rect.AnchoredPosition = new Vector2(-300, -400);
        chestIcon.Owner.AddComponent(new Button()).Clicked += () =>
            ChestPopup.Instance!.Show([new PrizeData(PrizeID.Coin, 500)], chestIcon.Owner, Vector2.Zero);
        var other = Content.Kit.Kit.Image(screen, "Other", "icons/gift", new Vector2(120, 120));
        // Up and to the right, far from the chest at (-300, -400), so the open bubble does not
        // cover this button.
        other.Rect.AnchoredPosition = new Vector2(300, 600);
        var otherClicks = 0;
        other.Owner.AddComponent(new Button()).Clicked += () => otherClicks++;
        game.Step();

        Press(chestIcon.Owner, sameFrame: false);
        game.Step(30);
        var chest = ChestPopup.Instance!;
        Assert.True(chest.isShowing);

        // A press on the bubble's own background counts as inside and must leave it open.
        Press(chest.bg, sameFrame: false);
        game.Step(30);
        Assert.True(chest.isShowing);

        // One press has to do two things, close the bubble and click the button under it. No extra
        // frames are stepped, so both must happen within the two frames that Press runs.
        Press(other.Owner, sameFrame: false);
        Assert.False(chest.isShowing);
        Assert.Equal(1, otherClicks);

        // Reopened while it scales out, by a quick tap that presses and releases within one frame: the press that
        // opens the bubble is not judged as one outside it.
        Press(chestIcon.Owner, sameFrame: true);
        game.Step(30);
        // The same popup object is used again, and its scale back at one shows that the
        // interrupted closing did not carry on over the reopening.
        Assert.Same(chest, ChestPopup.Instance);
        Assert.True(chest.isShowing);
        Assert.Equal(Vector3.One, chest.Owner.LocalScale);

        Press(other.Owner, sameFrame: false);
        game.Step(30);
        Assert.False(chest.IsAlive());

        // The chest is pressed by its outer corner, which the bubble opening from its middle leaves clear.
        void Press(SceneObject target, bool sameFrame)
        {
            // Queues down and up at one point. With sameFrame both events are handled in a single
            // step; otherwise the down gets a frame of its own before the up is queued.
            var rect = target.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
            var at = target == chestIcon.Owner ? rect.Min + new Vector2(10, 10) : rect.Center;
            input.Queue(new PointerEvent(1, PointerPhase.Down, at));
            if (!sameFrame)
                game.Step();
            input.Queue(new PointerEvent(1, PointerPhase.Up, at));
            game.Step();
        }
    }

    [Fact]
    public void A_bubble_from_a_chest_in_a_masked_list_shows_whole_by_its_chest_and_closes_when_the_chest_goes()
    {
        using var game = Game();
        // Above the popup layer's dim, as the popup that holds such a list is.
        var screen = new SceneObject("Screen");
        Content.Kit.Kit.Screen(screen, 2000);
        var viewport = Content.Kit.Kit.Node(screen, "Viewport", new Vector2(400, 400));
        viewport.Owner.AddComponent(new Engine.Ui.UiMask());
        var list = Content.Kit.Kit.Node(viewport.Owner, "Content", new Vector2(400, 400));
        // Left of the screen's middle, so the bubble opens rightwards, past the list's right edge.
        var cell = Content.Kit.Kit.Image(list.Owner, "Chest", "icons/chest_golden", new Vector2(120, 120));
        cell.Rect.AnchoredPosition = new Vector2(-120, 0);
        var chest = ChestPopup.Instance!;
        chest.Show([new PrizeData(PrizeID.Coin, 500), new PrizeData(PrizeID.HammerBooster, 2)], cell.Owner, default);
        game.Step(30);

        var bubble = chest.bg.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var edge = viewport.ScreenRect;
        // A point 10 units inside the bubble's right edge. It must lie beyond the list's edge and
        // still hit the bubble, which would fail if the list's mask cut the bubble off.
        var beyond = new Vector2(bubble.Max.X - 10, bubble.Center.Y);
        Assert.True(beyond.X > edge.Max.X, "the bubble reaches past the list's edge");
        Assert.Same(chest.bg, Engine.Ui.EventSystem.Of(game.World).HitTestNow(beyond));
        // The offset between bubble and chest, taken before the list scrolls by 60; finding it
        // unchanged afterwards means the bubble moved along.
        var apart = chest.Owner.Position - cell.Owner.Position;

        list.AnchoredPosition += new Vector2(0, 60);
        game.Step(2);
        Assert.Equal(apart, chest.Owner.Position - cell.Owner.Position);

        // Hiding the chest must close the bubble on the next frame, with no press involved.
        cell.Owner.SetActive(false);
        game.Step();
        Assert.False(chest.isShowing);
        Assert.Empty(chest.spawnPrizeList);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_chest_bubble_holds_every_prize_cell_inside_its_art(int prizes)
    {
        using var game = Game();
        var anchor = new SceneObject("Anchor");
        Content.Kit.Kit.Screen(anchor, 2000);
        var chest = ChestPopup.Instance!;
        PrizeID[] kinds =
        [
            PrizeID.Coin,
            PrizeID.HammerBooster,
            PrizeID.DrillBooster,
            PrizeID.RocketStartBooster,
            PrizeID._1HourLive,
        ];
        // Takes the first kinds from the array, which therefore needs at least as many entries as
        // the largest case, 5.
        chest.Show([.. kinds.Take(prizes).Select(static kind => new PrizeData(kind, 2))], anchor, Vector2.Zero);
        game.Step(30);

        var bubble = chest.bg.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        Assert.Equal(prizes, chest.spawnPrizeList.Count);
        // Compares left and right edges, so a row of cells wider than the bubble fails.
        foreach (
            var cell in chest.spawnPrizeList.Select(static c => c.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect)
        )
            Assert.True(
                cell.X >= bubble.X && cell.Max.X <= bubble.Max.X,
                $"the prize cell {cell} sticks out of {bubble}"
            );
    }
}
