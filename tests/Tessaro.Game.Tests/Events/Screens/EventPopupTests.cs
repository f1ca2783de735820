/*
 * Checks event popups mostly through the piggy bank: what the label counts, which button shows,
 * what closing does to the event's state, and how a purchase pays out. The Piggy helper starts a
 * run and hands back popup and bank. A test then shows the popup, changes the bank or moves the
 * clock, and reads both again. Purchase tests open the practice store first, because a purchase
 * stays pending there until Buy or Cancel answers it. The book hunt's start popup covers the
 * tutorial blocker.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>What every event popup does with its event: the time label, the claim button, and the close of a finished run.</summary>
public sealed class EventPopupTests
{
    static (PiggyBankPopup popup, PiggyBankStatus bank) Piggy(EventScreens screens, int coins = 100)
    {
        var bank = PiggyBankStatus.Instance;
        bank.StartEvent(LiveOpsID.Piggy_Bank, EventScreens.Now.AddHours(5));
        // The coins are set after the run has started, so that the start cannot overwrite them.
        bank.CoinNum = coins;
        var popup = PiggyBankPopup.Instance!;
        // A claim button is added only when the popup has none, and before any Show, so that the
        // popup finds it when it sets its buttons.
        popup.claimBtn ??= new SceneObject("Claim", popup.Owner).AddComponent(new Button());
        return (popup, bank);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_closed_while_it_comes_in_leaves_no_tutorial_blocker_behind(bool overALevel)
    {
        using var screens = new EventScreens();
        if (overALevel)
            // A loader switched off stands for one that has loaded a level: it starts no load of its own.
            new SceneObject("SceneLoader")
                .AddComponent(new SceneLoader { Enabled = false })
                .curScene = SceneName.GameScene;
        // The layers are built before the popup shows, as the checks below read the block list of
        // the ClickPreventer instance.
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        Tessaro.Content.Tutorials.TutorialLayer.Create();
        DataSetter.Instance.dataSet.bookHuntData =
        [
            new BookHuntDataSet { bookNumRequire = 10, prizeData = [new PrizeData(PrizeID.Coin, 10)] },
        ];
        var hunt = BookHuntStatus.Instance;
        // With the unlock not yet shown, the popup on the home starts its lesson, which is what
        // puts the blocker up.
        hunt.UnlockShowed = false;
        hunt.StartEvent(LiveOpsID.Book_Hunt, EventScreens.Now.AddDays(3));
        BookHuntStartPopup.Instance!.ShowPopup(hunt);
        screens.Step(2);
        // Over a level no lesson starts: it would point at the home's hunt icon, which is not there.
        Assert.Equal(
            !overALevel,
            ClickPreventer.Instance!.blockList.ContainsKey(EventPopup<BookHuntStartPopup>.TutorialBlocker)
        );

        // Only two frames have passed, so the popup is closed while still coming in. The three
        // seconds after it give any delayed step time to run, and the list must be empty by then.
        QvSceneManager.CloseTopPopup();
        screens.StepSeconds(3);
        Assert.Empty(ClickPreventer.Instance!.blockList.Keys);
    }

    [Fact]
    public void The_label_follows_the_run_then_the_rejoin_wait_and_reads_Finished_once_the_run_is_over()
    {
        using var screens = new EventScreens();
        var (popup, bank) = Piggy(screens);
        popup.Show(bank);
        Assert.Equal("05:00:00", popup.remainTimeTxt!.Text);
        screens.Tick(TimeSpan.FromMinutes(30));
        Assert.Equal("04:30:00", popup.remainTimeTxt.Text);

        // The wait takes the label over although hours of the run remain: 90 seconds read 01:30,
        // and 30 seconds later 01:00. The popup picks the change up through SetStatus.
        bank.SetWaitRejoin(90);
        popup.SetStatus(bank);
        Assert.Equal("01:30", popup.remainTimeTxt.Text);
        screens.Tick(TimeSpan.FromSeconds(30));
        Assert.Equal("01:00", popup.remainTimeTxt.Text);

        bank.state = S.Claimed;
        popup.SetStatus(bank);
        Assert.Equal(EventPopup<PiggyBankPopup>.FinishedText, popup.remainTimeTxt.Text);
        // Another tick shows that the countdown no longer writes over the finished text.
        screens.Tick(TimeSpan.FromSeconds(30));
        Assert.Equal(EventPopup<PiggyBankPopup>.FinishedText, popup.remainTimeTxt.Text);
    }

    [Fact]
    public void A_claimable_prize_shows_the_claim_button_in_place_of_the_close_button()
    {
        using var screens = new EventScreens();
        var (popup, bank) = Piggy(screens);
        // Writes the field directly instead of going through the state property, so the claimable
        // state is set with nothing else happening.
        bank._state = S.Claimable;
        popup.Show(bank);
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
        Assert.False(popup.btnClose!.Owner.ActiveSelf);
        Assert.Equal(EventPopup<PiggyBankPopup>.FinishedText, popup.remainTimeTxt!.Text);

        // A click must swap the buttons back, or the player would be left without a way to close
        // the popup.
        popup.claimBtn.Click();
        Assert.False(popup.claimBtn.Owner.ActiveSelf);
        Assert.True(popup.btnClose.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(S.Joined, S.Joined)]
    [InlineData(S.WaitingFinish, S.WaitingFinish)]
    [InlineData(S.Claimed, S.FinishChecked)]
    [InlineData(S.Finished, S.FinishChecked)]
    public void Closing_after_the_run_marks_it_seen_except_while_it_waits_for_its_end(S before, S after)
    {
        using var screens = new EventScreens();
        var (popup, bank) = Piggy(screens);
        popup.Show(bank);
        // Changed only after Show, so any move to FinishChecked comes from Hide. Joined and
        // WaitingFinish stay as they were, Claimed and Finished move on, and the join is marked as
        // shown in all four cases.
        bank._state = before;
        popup.Hide();
        Assert.Equal(after, bank.state);
        Assert.True(bank.joinShowed);
    }

    [Fact]
    public void Breaking_the_bank_pays_what_it_held_when_the_purchase_began_even_if_the_run_ends_meanwhile()
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        var (popup, bank) = Piggy(screens, 3400);
        var coins = PlayerStatus.Instance.Coin;
        popup.Show(bank);
        popup.btnBreak!.Click();
        // The run ends between the click and the store's answer, while the purchase is pending.
        // The 3,400 coins must still be paid and the bank emptied.
        bank.state = S.Finished;
        screens.Buy();
        Assert.Equal((coins + 3400, 0), (PlayerStatus.Instance.Coin, bank.CoinNum));
        Assert.False(popup.btnBreak.Interactable);
    }

    [Fact]
    public void A_bank_broken_when_full_shows_itself_empty_while_its_coins_card_pops()
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        var (popup, bank) = Piggy(screens, PiggyBankStatus.DefaultCapacity);
        popup.Show(bank);
        popup.btnBreak!.Click();
        screens.Buy();
        // Two sets of figures stand side by side: the bank already reads 0 with an empty bar and
        // no full mark, while the coins card shows the 4,000 that were paid.
        Assert.Equal(
            ("0", 0f, "+4,000", "4,000", false),
            (
                popup.txtCurrentCoins[0].Text,
                popup.progress!.NormValue,
                popup.txtGold!.Text,
                popup.txtCapacity!.Text,
                popup.fullMark!.ActiveSelf
            )
        );
    }

    [Fact]
    public void A_cancelled_purchase_changes_nothing_and_a_bank_below_its_point_is_not_sold()
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        var (popup, bank) = Piggy(screens, 3200);
        var coins = PlayerStatus.Instance.Coin;
        popup.Show(bank);
        popup.OnBreakPiggyBank();
        screens.Cancel();
        Assert.Equal((coins, 3200), (PlayerStatus.Instance.Coin, bank.CoinNum));

        bank.CoinNum = 500;
        popup.SetShowData(bank);
        Assert.False(popup.btnBreak!.Interactable);
        // The handler is called directly, past the disabled button, so it has to refuse the sale
        // itself.
        popup.OnBreakPiggyBank();
        // The cancelled purchase may still be held as an answered one, so both that and none at
        // all pass; an unanswered one would mean that a new sale had begun.
        Assert.True(screens.Game.Store.Open is null or { Answered: true });
    }
}
