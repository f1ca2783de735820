/*
 * Checks the win screen's event row, and the panel around it, in a simulated world. A test enters
 * the world, and OpenRow loads a level and steps frames until LevelCompletePopup exists. The test
 * then sets the state of the event singletons, hands them to the row with SetEventData, and reads
 * back the cards or the steps that CheckClaimSequence builds from a Result. Several layout tests
 * step more frames first, because they compare places as they stand on the screen.
 */
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Popups;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>The win screen's event row: which events get a card and which gained items fly in, how many and when.</summary>
[Collection(LevelSessions.Other)]
public sealed class WinEventRowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// world. The fixed seed and the set start of the clock keep a run from depending on chance or
    /// the machine's date.
    /// </summary>
    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 3,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );

    public WinEventRowTests()
    {
        world.AddSystem(new InputState());
        GameSceneContent.Register(world);
        LevelFileManager.Instance = LevelFileManager.Shipped();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Loads level 3 for a player at level 40 and steps at most 600 frames until the win popup
    /// exists. If it has not come up by then, the read of its row throws, so the test fails here
    /// instead of looping on. The caller must have entered the world already.
    /// </summary>
    private WinEventItemManager OpenRow()
    {
        PlayerStatus.Instance.Level = 40;
        SceneLoader.LoadLevel(3);
        for (var i = 0; i < 600 && LevelCompletePopup.Instance is null; i++)
            world.Step();
        return LevelCompletePopup.Instance!.eventManager!;
    }

    [Fact]
    public void TheLevelSceneHasThePlayersFacesForItsEventCards()
    {
        using var scope = world.Enter();
        OpenRow();

        Assert.Equal("icons/avatars/avatar_2", MenuSpriteManager.Instance?.GetAvatarIconSprite(2));
    }

    [Fact]
    public void SevenCardsShrinkAlikeToStayInsideTheRowAndThreeKeepTheirSize()
    {
        using var scope = world.Enter();
        var row = OpenRow();
        EventViews.Register();
        EventStatus[] running = [.. CardEvents().Take(7)];
        foreach (var status in running)
            status.state = S.Joined;
        row.SetEventData([.. running]);
        world.Step();
        var bounds = row.Owner.GetComponent<UiRect>()!.ScreenRect;
        var cards = row.eventItems.Where(static card => card.Owner.ActiveSelf).ToList();
        Assert.Equal(7, cards.Count);
        foreach (var card in cards)
        {
            var rect = card.Owner.GetComponent<UiRect>()!.ScreenRect;
            // One unit of slack on either side absorbs rounding at the edges of the row.
            Assert.InRange(rect.X, bounds.X - 1, bounds.X + bounds.Width);
            Assert.InRange(rect.X + rect.Width, bounds.X, bounds.X + bounds.Width + 1);
        }

        // Filling the same row again shows that the scale is worked out anew for each set of
        // events: going from seven cards to three brings it back to 1.
        row.SetEventData([.. running.Take(3)]);
        Assert.All(row.eventItems, static card => Assert.Equal(1f, card.Owner.LocalScale.X));
    }

    /// <summary>
    /// Each case gives the number of events, the cards expected on each line and the smallest scale
    /// allowed. Eight split as 4 and 4; nine put the odd card on the first line and may shrink to
    /// 0.7; four stay on one line at full size.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 4, 4 }, 1f)]
    [InlineData(9, new[] { 5, 4 }, 0.7f)]
    [InlineData(4, new[] { 4 }, 1f)]
    public void ManyCardsShareTwoLinesInsideThePanelAndKeepAReadableSize(int count, int[] lines, float leastScale)
    {
        using var scope = world.Enter();
        var row = OpenRow();
        EventViews.Register();
        var running = CardEvents();
        foreach (var status in running)
            status.state = S.Joined;
        row.SetEventData([.. running.Take(count)]);
        for (var i = 0; i < 30; i++)
            world.Step();

        var cards = row.eventItems.Where(static card => card.Owner.ActiveSelf).ToList();
        var rects = cards.Select(static card => card.Owner.GetComponent<UiRect>()!.ScreenRect).ToList();
        // Cards belong to one line when their rounded Y is equal. GroupBy keeps the order in which
        // lines first appear, so nine cards must read 5, 4 and not 4, 5.
        var shown = rects.GroupBy(static r => MathF.Round(r.Y)).Select(static line => line.Count());
        Assert.Equal(lines, shown);
        Assert.All(cards, card => Assert.InRange(card.Owner.LocalScale.X, leastScale, 1f));
        var panel = LevelCompletePopup.Instance!.tapPanel!.Owner.GetComponent<UiRect>()!.ScreenRect;
        Assert.All(
            rects,
            rect => Assert.True(panel.Contains(rect.Min) && panel.Contains(rect.Max), $"{rect} out of {panel}")
        );
    }

    /// <summary>
    /// Mixes joined events with one that is only started, a league without a card and a second
    /// request for the season pass. The steps must follow the order given to SetEventData, with the
    /// delay growing by 0.1 from card to card.
    /// </summary>
    [Fact]
    public void EachJoinedEventWithItemsGetsOneStepOnItsOwnCardWithItsDelay()
    {
        using var scope = world.Enter();
        var row = OpenRow();
        EventViews.Register();
        SeasonPassStatus.Instance.state = S.Joined;
        EnergyWarStatus.Instance.state = S.Joined;
        ArchitectureCupStatus.Instance.state = S.Started;
        var bank = PiggyBankStatus.Instance;
        bank.state = S.Joined;
        bank.coinChanged = true;
        TopLeagueStatus.Instance.state = S.Joined;
        row.SetEventData([SeasonPassStatus.Instance, bank, EnergyWarStatus.Instance, ArchitectureCupStatus.Instance]);
        row.AddEvent(TopLeagueStatus.Instance, 0);
        row.AddEvent(SeasonPassStatus.Instance, 0);

        var steps = row.CheckClaimSequence(
            new Result
            {
                keyCollected = 3,
                coinNumber = 40,
                energyCollected = 7,
                cupCollected = 2,
            }
        );

        // The league has no card, and the season pass is not carded twice.
        Assert.Equal(4, row.eventItems.Count(static c => c.Owner.ActiveSelf && c.currentInfo is not null));
        // The piggy bank shows 80 for a coinNumber of 40, while the other three carry their Result
        // field unchanged: 3 keys, 7 energy and 2 cups.
        Assert.Equal(
            [
                (typeof(SeasonPassInfo), 3, 0.1f),
                (typeof(PiggyBankInfo), 80, 0.2f),
                (typeof(EnergyWarInfo), 7, 0.3f),
                (typeof(ArchitectureCupInfo), 2, 0.4f),
            ],
            steps.Cast<EventClaimSeqAction>().Select(static s => (s.infoBase.GetType(), s.number, s.delay))
        );
        Assert.All(steps, static s => Assert.Equal((51, SeqType.Parallel), (s.priority, s.seqType)));
    }

    /// <summary>
    /// Plays the steps through SequenceManager and expects them to reach Completed. The loop gives
    /// up after 900 frames, so a card that never reports its end fails an assertion instead of
    /// hanging the run.
    /// </summary>
    [Fact]
    public void TheClaimGroupEndsWhenEveryCardHasTakenItsItems()
    {
        using var scope = world.Enter();
        var row = OpenRow();
        EventViews.Register();
        SeasonPassStatus.Instance.state = S.Joined;
        EnergyWarStatus.Instance.state = S.Joined;
        row.SetEventData([SeasonPassStatus.Instance, EnergyWarStatus.Instance]);
        var steps = row.CheckClaimSequence(new Result { keyCollected = 1, energyCollected = 2 });
        var sequences = SequenceManager.Instance;

        sequences.StartSequence(steps);
        Assert.True(sequences.Skipable);
        for (var i = 0; i < 900 && sequences.IsPlayingSequence; i++)
            world.Step();

        Assert.False(sequences.IsPlayingSequence);
        Assert.All(steps, static s => Assert.Equal(SeqActionState.Completed, s.state));
    }

    [Fact]
    public void AnOfflineNoticeInALevelSlidesNoHomeInWhenClosed()
    {
        using var scope = world.Enter();
        OpenRow();
        // The popup is asked to slide the home in, yet with a level loaded the flag must end up
        // false.
        NoInternetPopup.Open(hideToHome: true);
        Assert.False(NoInternetPopup.Instance!.hideToHome);
    }

    /// <summary>
    /// The number flown stays between 1 and 3: an energy of 0 still flies one, 2 flies two and 7 is
    /// cut to three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void TheWarFliesAtMostThreeBolts(int energy, int flown) => Assert.Equal(flown, EnergyWarInfo.Flown(energy));

    // After a level the cup had been started for (its intro's Play), the row left it out though its cups were booked.
    [Fact]
    public void EventsTheWinFedBeforeJoiningThemGetACardAndTheirItemsFlyIn()
    {
        using var scope = world.Enter();
        var row = OpenRow();
        var popup = LevelCompletePopup.Instance!;
        EventViews.Register();
        SeasonPassStatus.Instance.state = S.Joined;
        ArchitectureCupStatus.Instance.state = S.Started;
        Tessaro.Online.ClanStatus.Instance.clanJoined = true;
        TeamQuestStatus.Instance.state = S.Started;
        TeamQuestStatus.Instance.canJoin = true;
        TeamArenaStatus.Instance.state = S.Started;
        TeamArenaStatus.Instance.canJoin = false;
        foreach (var status in new EventStatus[] { SeasonPassStatus.Instance, ArchitectureCupStatus.Instance })
            status.UnlockShowed = true;
        TeamQuestStatus.Instance.UnlockShowed = true;
        TeamArenaStatus.Instance.UnlockShowed = true;
        popup.result = new Result
        {
            level = 3,
            keyCollected = 1,
            cupCollected = 3,
            wheelCollected = 3,
            badgeCollected = 3,
        };
        // Only the season pass is handed to the row; the cup and the team quest have to be added
        // by CheckEventTutorial. That call must therefore come before CheckClaimSequence, and
        // popup.result is filled in ahead of both.
        row.SetEventData([SeasonPassStatus.Instance]);

        popup.CheckEventTutorial();
        var steps = row.CheckClaimSequence(popup.result);

        // An arena the player cannot join takes nothing, so it gets no card.
        Assert.Equal(
            [typeof(TeamQuestInfo), typeof(ArchitectureCupInfo), typeof(SeasonPassInfo)],
            row.eventItems.Where(static c => c.Owner.ActiveSelf).Select(static c => c.currentInfo!.GetType())
        );
        // The steps run in the opposite order to the cards above. The season pass has 1 key
        // against 3 of everything else, so a step fed from the wrong field would show.
        Assert.Equal(
            [(typeof(SeasonPassInfo), 1), (typeof(ArchitectureCupInfo), 3), (typeof(TeamQuestInfo), 3)],
            steps.Cast<EventClaimSeqAction>().Select(static s => (s.infoBase.GetType(), s.number))
        );
    }

    static void ShowWonLevel(LevelCompletePopup popup) =>
        popup.Show(
            new Result
            {
                level = 3,
                coinNumber = 72,
                starCollected = 1,
            }
        );

    /// <summary>
    /// The first height is taken with the box's row hidden, after 30 frames for the panel to
    /// settle. Showing the row must make the panel taller within five frames; only the growth is
    /// checked, not its amount.
    /// </summary>
    [Fact]
    public void TheWinPanelShrinksToTheRowsItShowsAndGrowsBackWhenOneFills()
    {
        using var scope = world.Enter();
        OpenRow();
        var popup = LevelCompletePopup.Instance!;
        var panel = popup.Owner.GetComponent<Content.Kit.PopupFrame>()!.Panel;
        ShowWonLevel(popup);
        popup.powerBoxProgress!.HideObject();
        Steps(30);
        var plain = panel.SizeDelta.Y;
        Assert.InRange(plain, 600f, 1200f);

        popup.powerBoxProgress.Owner.SetActive(true);
        Steps(5);
        Assert.True(panel.SizeDelta.Y > plain, "the box's row takes its room back");
    }

    /// <summary>
    /// One frame after Show the box must already be inactive while DoneShow is still false. The box
    /// is activated first, so the check cannot pass on one that was never shown.
    /// </summary>
    [Fact]
    public void ABoxThatStaysOutIsGoneBeforeTheWinPanelComesIn()
    {
        using var scope = world.Enter();
        OpenRow();
        var popup = LevelCompletePopup.Instance!;
        var box = popup.powerBoxProgress!;
        box.Owner.SetActive(true);
        ShowWonLevel(popup);
        world.Step();
        Assert.False(popup.DoneShow, "the panel is still coming in");
        Assert.False(box.Owner.ActiveSelf);
    }

    [Fact]
    public void TheCountOfItemsFlyingIntoACardShowsClearOfTheCoinsWon()
    {
        using var scope = world.Enter();
        var row = OpenRow();
        var popup = LevelCompletePopup.Instance!;
        EventViews.Register();
        Content.Ui.Layers.InterfaceLayers.Create();
        EnergyWarStatus.Instance.state = S.Joined;
        ShowWonLevel(popup);
        row.SetEventData([EnergyWarStatus.Instance]);
        Steps(60);

        // Starts the animation directly on the card. It must still be running three frames later,
        // because Single throws unless exactly one event spawner is found.
        row.eventItems[0].currentInfo!.PlayResultAnimation(2, null);
        Steps(3);

        var count = SpawnerManager.Instance!.RunningSpawners.OfType<EventItemSpawner>().Single().numTxt!;
        Assert.Equal("+2", count.Text);
        var coins = TextBox(popup.coinEarnTxt);
        var shown = TextBox(count);
        Assert.False(shown.Overlaps(coins), $"the count {shown} lies over the coins {coins}");
    }

    // The box the words themselves take on the screen, placed in their label as its alignment puts them.
    static Engine.Graphics.Rect TextBox(Label label)
    {
        // The ratio of the two widths converts PreferredSize from the label's units to screen
        // units. The alignment then shares out the free space: text 50 wide in a box 200 wide
        // moves 75 to the right at a fraction of 0.5. Vertically the fraction is turned round, so
        // 1 puts the text at box.Y itself.
        var box = label.Rect.ScreenRect;
        var size = label.PreferredSize * (box.Width / label.Rect.Width);
        var place = label.Alignment.Fraction();
        return new Engine.Graphics.Rect(
            box.X + (box.Width - size.X) * place.X,
            box.Y + (box.Height - size.Y) * (1 - place.Y),
            size.X,
            size.Y
        );
    }

    [Fact]
    public void AtItsFullHeightTheWinPanelsRibbonStaysBelowTheWallet()
    {
        using var scope = world.Enter();
        OpenRow();
        var popup = LevelCompletePopup.Instance!;
        var frame = popup.Owner.GetComponent<Content.Kit.PopupFrame>()!;
        var fit = popup.Owner.GetComponent<Content.Kit.PanelFit>()!;
        Steps(60);
        // Every row filled: the panel as tall as it grows.
        fit.Enabled = false;
        frame.Panel.SizeDelta = frame.Panel.SizeDelta with { Y = fit.FullHeight };
        // Lays out at once, so the screen rects read below reflect the height just set without a
        // frame being stepped.
        Engine.Ui.UiSystem.Of(world).LayoutNow();

        var wallet = popup.coinInfo!.Owner.Parent!.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var ribbon = frame.RibbonImage.Rect.ScreenRect;
        Assert.False(wallet.Overlaps(ribbon), $"the wallet {wallet} touches the ribbon {ribbon}");
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step();
    }

    // Events that each get a card in the row, in the row's order.
    static EventStatus[] CardEvents() =>
        [
            SeasonPassStatus.Instance,
            PiggyBankStatus.Instance,
            EnergyWarStatus.Instance,
            ArchitectureCupStatus.Instance,
            TeamArenaStatus.Instance,
            DroneRiseStatus.Instance,
            TeamQuestStatus.Instance,
            LuckySpinStatus.Instance,
            EndlessTreasureStatus.Instance,
        ];
}
