using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>The Car Race's popups: the join with its gift, and the claim of a won race.</summary>
public sealed class CarRacePopupTests
{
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
        popup.OnStartRaceClick();
        screens.Step(5);
        Assert.Equal(S.Joined, race.state);
        Assert.Equal(before + 1800, PlayerStatus.Instance.Lives.infRemainTime, 2.0);
        Assert.True(BoatRacePopup.Instance!.Owner.ActiveInHierarchy);
        Assert.Equal(BoatRaceStatus.RacerCount, BoatRacePopup.Instance.itemManager!.datas.Count);
    }

    [Fact]
    public void A_failed_join_says_so_and_leaves_the_invitation_open()
    {
        using var screens = Screens();
        var race = CarRaceWorld.Started();
        var popup = BoatRaceStartPopup.Instance!;
        popup.ShowPopup(showInfo: false);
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
        popup.ShowPopup();
        screens.Step(10);
        Assert.Equal(S.Claimable, race.state);
        Assert.False(popup.btnClose!.Owner.ActiveSelf);
        var coins = PlayerStatus.Instance.Coin;
        var table = DataSetter.Instance.GetCarRaceData(0);
        popup.OnClaimPrize();
        popup.itemManager!.ClaimUserPrize();
        var first = table[0].prizeData.Where(static p => p.itemID == Tessaro.Ui.PrizeID.Coin).Sum(static p => p.number);
        Assert.Equal(coins + first, PlayerStatus.Instance.Coin);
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
        screens.Step(30);
        Assert.True(popup.Owner.ActiveInHierarchy);
        Assert.Equal(S.Claimable, race.state);
    }
}
