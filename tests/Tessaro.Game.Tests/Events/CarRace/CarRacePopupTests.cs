/*
 * Drives the race popups on a simulated set of screens, from the invitation through the join, the
 * lanes and the claim to the wait for the next race. Screens prepares the network service, the
 * game length and the player. CarRaceWorld then supplies a started or running race, which the
 * popups read from the shared BoatRaceStatus instance. Screen time moves when a test steps it, so
 * the animations and delays behind an assertion need their steps first. Most of the claims are
 * made twice to show that the prize is paid once.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>The Car Race's popups: the join with its gift, and the claim of a won race.</summary>
public sealed class CarRacePopupTests
{
    /// <summary>
    /// Sets up the same player and game length as CarRaceWorld.Create, but on screens that can show
    /// popups. FailingHttp makes the network count as present while its requests fail, so a join
    /// succeeds here when the test has put profiles into cacheDataRes.
    /// </summary>
    static EventScreens Screens()
    {
        var screens = new EventScreens();
        Engine.World.Current.Services.Register<Engine.Platform.IHttpService>(new FailingHttp());
        LevelFileManager.Instance = new LevelFileManager { maxLevel = 200 };
        PlayerStatus.Instance.id = "me";
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel;
        return screens;
    }

    [Fact]
    public void Joining_from_the_invitation_gives_thirty_minutes_of_lives_once_and_opens_the_race()
    {
        using var screens = Screens();
        var race = CarRaceWorld.Started();
        race.cacheDataRes = new EventResData { arr = [CarRaceWorld.Profile("a", "A"), CarRaceWorld.Profile("b", "B")] };
        var popup = BoatRaceStartPopup.Instance!;
        popup.ShowPopup(showInfo: false);
        var before = PlayerStatus.Instance.Lives.infRemainTime;
        popup.OnStartRaceClick();
        // The second tap must not add another gift: 1800 seconds is one grant of thirty minutes,
        // and two would give 3600. The tolerance of two leaves room for the time that passes
        // during the steps.
        popup.OnStartRaceClick();
        screens.Step(5);
        Assert.Equal(S.Joined, race.state);
        Assert.Equal(before + 1800, PlayerStatus.Instance.Lives.infRemainTime, 2.0);
        Assert.True(BoatRacePopup.Instance!.Owner.ActiveInHierarchy);
        Assert.Equal(BoatRaceStatus.RacerCount, BoatRacePopup.Instance.itemManager!.datas.Count);
        // Each lower lane's car draws over the lane above it, all within the race popup's own order.
        var order = BoatRacePopup.Instance.CanvasSortingOrder;
        var cars = BoatRacePopup
            .Instance.itemManager.items.OfType<BoatRaceItem>()
            .OrderBy(static lane => lane.dataIndex)
            .Select(static lane => lane.overrideCanvas!.SortOrder);
        // Lanes are numbered from one here, so the first car sits at the popup's order plus 10 and
        // the fifth at plus 50.
        Assert.Equal(Enumerable.Range(1, BoatRaceStatus.RacerCount).Select(i => order + i * 10), cars);
    }

    [Fact]
    public void From_its_unlock_at_level_51_a_race_is_joined_won_claimed_once_and_rejoinable_an_hour_later()
    {
        using var screens = Screens();
        EventViews.Register();
        Tessaro.Player.HomeScreen.IsPresent = true;
        PlayerStatus.Instance.SetLevel(51);
        var race = BoatRaceStatus.Instance;
        race.cacheDataRes = new EventResData { arr = [CarRaceWorld.Profile("a", "A"), CarRaceWorld.Profile("b", "B")] };
        // Single also fails the test when the home sequence holds no step for the race, or more
        // than one.
        var unlock = UserAssistant.CreateSequenceAction().Single(static step => step.liveEvent == LiveEvent.BoatRace);
        var invitation = BoatRaceStartPopup.Instance!;
        var lives = PlayerStatus.Instance.Lives.infRemainTime;
        var popup = BoatRacePopup.Instance!;
        var lanes = 0;
        // Runs as the callback of the home step. It counts the lanes while the race popup is open
        // and then hides it, as the step has to come to its end before the assertions below.
        void JoinAndLook()
        {
            invitation.OnStartRaceClick();
            lanes = popup.itemManager!.datas.Count;
            popup.Hide();
        }
        Assert.True(HomeStepTests.Run(screens, Tessaro.Home.HomeSequence.ToAction(unlock)!, JoinAndLook));
        Assert.Equal((S.Joined, BoatRaceStatus.RacerCount), (race.state, lanes));
        Assert.Equal(lives + 1800, PlayerStatus.Instance.Lives.infRemainTime, 2.0);

        // The join drew real schedules for the opponents. One stamp that the clock will not reach
        // keeps them where they are, so the player's wins decide the race; index 0 is the player
        // and is skipped.
        foreach (var opponent in race.fakePlayers.Skip(1))
            opponent.timeStamps = [int.MaxValue];
        for (var won = 0; won < BoatRaceStatus.LevelCount; won++)
            UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
        Assert.Equal((S.Claimable, 1), (race.state, race.rank));
        popup.ShowPopup();
        screens.Step(10);
        var coins = PlayerStatus.Instance.Coin;
        popup.OnClaimPrize();
        popup.OnClaimPrize();
        Assert.True(PlayerStatus.Instance.Coin > coins);
        var paid = PlayerStatus.Instance.Coin;
        Assert.Equal(S.WaitRejoin, race.state);
        // The wait lasts an hour: after 59 minutes it still holds, and two more minutes take the
        // clock to 61 and bring the event back to Started.
        screens.Tick(TimeSpan.FromMinutes(59));
        Assert.True(race.IsWaitingRejoin);
        screens.Tick(TimeSpan.FromMinutes(2));
        Assert.Equal(S.Started, race.state);
        Assert.Equal(paid, PlayerStatus.Instance.Coin);
    }

    [Fact]
    public void At_the_game_s_last_level_the_invitation_reads_as_ended_and_only_closes()
    {
        using var screens = Screens();
        PlayerStatus.Instance.level = 200;
        var race = CarRaceWorld.Started();
        // With a profile at hand, the refusal can come from the level alone: the player stands at
        // 200, the maxLevel set in Screens.
        race.cacheDataRes = new EventResData { arr = [CarRaceWorld.Profile("a", "A")] };
        var popup = BoatRaceStartPopup.Instance!;
        popup.ShowPopup(showInfo: false);
        Assert.Equal(BoatRaceStartPopup.EndedText, popup.txtInfo!.Text);
        popup.OnStartRaceClick();
        screens.Step(30);
        Assert.Equal(S.Started, race.state);
        Assert.DoesNotContain(BoatRaceStartPopup.JoinFailed, screens.Toasts());
        Assert.False(popup.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_failed_join_says_so_and_leaves_the_invitation_open()
    {
        using var screens = Screens();
        var race = CarRaceWorld.Started();
        var popup = BoatRaceStartPopup.Instance!;
        popup.ShowPopup(showInfo: false);
        // No profiles are cached, so this join has to ask the network, where FailingHttp lets it
        // fail.
        popup.OnStartRaceClick();
        screens.Step(3);
        Assert.Contains(BoatRaceStartPopup.JoinFailed, screens.Toasts());
        Assert.Equal(S.Started, race.state);
        Assert.False(popup.isJoining);
    }

    [Fact]
    public void A_won_race_pays_its_place_once_and_then_waits_for_the_next_race()
    {
        using var screens = Screens();
        var race = CarRaceWorld.Racing(65, 64, 63, 62);
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel + BoatRaceStatus.LevelCount;
        var popup = BoatRacePopup.Instance!;
        // Nothing here calls UpdateScore; showing the popup is what settles the race as won, since
        // the player already stands on the line.
        popup.ShowPopup();
        screens.Step(10);
        Assert.Equal(S.Claimable, race.state);
        Assert.False(popup.btnClose!.Owner.ActiveSelf);
        var coins = PlayerStatus.Instance.Coin;
        var table = DataSetter.Instance.GetCarRaceData(0);
        popup.OnClaimPrize();
        // A second claim, this time through the lane list, finds the prize already taken and must
        // leave the coins alone.
        popup.itemManager!.ClaimUserPrize();
        // The prize may mix several kinds of item, so the coin entries alone are summed to compare
        // with the coin balance.
        var first = table[0].prizeData.Where(static p => p.itemID == Tessaro.Ui.PrizeID.Coin).Sum(static p => p.number);
        Assert.Equal(coins + first, PlayerStatus.Instance.Coin);
        Assert.Equal(S.WaitRejoin, race.state);
        // Away from the home the prizes are paid at once, and a card shows each of them on the player's lane.
        screens.StepSeconds(0.25 * table[0].prizeData.Length);
        var cards = popup
            .Owner.GetComponentsInChildren<Tessaro.Home.ClaimPrizePopup>()
            .Where(static card => card.Owner.ActiveInHierarchy);
        Assert.Equal(table[0].prizeData.Length, cards.Count());
    }

    [Fact]
    public void A_race_won_in_a_level_opens_its_prizes_in_the_place_s_chest_paid_once()
    {
        using var screens = Screens();
        // With this layer present the claim opens its prizes in a chest. The test before this one
        // has no such layer and gets cards on the player's lane instead.
        var spawners = Content.Ui.Spawners.SpawnerLayer.Create();
        var race = CarRaceWorld.Racing(65, 64, 63, 62);
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel + BoatRaceStatus.LevelCount;
        var popup = BoatRacePopup.Instance!;
        popup.ShowPopup();
        screens.Step(10);
        var coins = PlayerStatus.Instance.Coin;
        var won = DataSetter.Instance.GetCarRaceData(0)[0].prizeData;
        popup.OnClaimPrize();
        var paid = PlayerStatus.Instance.Coin;
        // The coins are in the balance right after the claim, before a chest has been tapped, so
        // the chest screen is display alone.
        Assert.Equal(coins + won.Where(static p => p.itemID == PrizeID.Coin).Sum(static p => p.number), paid);

        var screen = spawners.Owner.GetComponentsInChildren<Tessaro.Home.PrizeSpawner>().Single();
        // First place opens the golden chest, the last of the three.
        Assert.Same(screen.GetChest(2), screen.GetCurrentActiveChest());
        // Compares in order as well as in content: the objects leave the chest in the order of the
        // prize table.
        Assert.Equal(
            won.Select(static p => p.itemID),
            screen.spawnedObjects.Select(static o => o.GetComponent<Tessaro.Home.SpawnPrize>()!.prizeData.itemID)
        );
        // Opened and claimed by the player's taps; the flight to the counters pays nothing more.
        screens.StepSeconds(1.5);
        // The first tap opens the chest and the second collects what came out. The waits around
        // them let each animation end before the next tap.
        screen.OnContinueClick();
        screens.StepSeconds(2.5);
        screen.OnContinueClick();
        screens.StepSeconds(4);
        Assert.Null(screen.GetCurrentActiveChest());
        Assert.Equal(paid, PlayerStatus.Instance.Coin);
        Assert.Equal(S.WaitRejoin, race.state);
    }

    [Fact]
    public void A_tap_beside_the_race_closes_it_unless_a_prize_waits()
    {
        using var screens = Screens();
        var race = CarRaceWorld.Racing(65, 64, 63, 62);
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel + BoatRaceStatus.LevelCount;
        var popup = BoatRacePopup.Instance!;
        popup.ShowPopup();
        screens.Step(3);
        popup.OnBackgroundClick();
        // Thirty steps would be enough for a closing popup to disappear, so one that is still
        // active did ignore the tap.
        screens.Step(30);
        Assert.True(popup.Owner.ActiveInHierarchy);
        Assert.Equal(S.Claimable, race.state);
    }

    [Fact]
    public void A_tap_on_the_hint_to_continue_closes_a_race_under_way()
    {
        using var screens = Screens();
        // Pointer events reach the popup through these two systems, so they must be in the world
        // before any event is queued.
        var input = new InputState();
        screens.Game.World.AddSystem(input);
        EventSystem.Of(screens.Game.World);
        // Markers below the start level keep the opponents far from the line. The race stays under
        // way with no prize waiting, so a tap may close it.
        CarRaceWorld.Racing(3, 2, 1, 0);
        var popup = BoatRacePopup.Instance!;
        popup.ShowPopup();
        screens.StepSeconds(1);
        // Read after a second of stepping, when the opening has settled and the hint stands at its
        // final place.
        var hint = popup.objTapContinue!.GetComponent<UiRect>()!.ScreenRect.Center;

        input.Queue(new PointerEvent(1, PointerPhase.Down, hint));
        // The steps between press and release let the press be handled first, so that the two make
        // one tap.
        screens.Step(2);
        input.Queue(new PointerEvent(1, PointerPhase.Up, hint));
        screens.StepSeconds(1);

        Assert.False(popup.Owner.ActiveInHierarchy);
    }
}
