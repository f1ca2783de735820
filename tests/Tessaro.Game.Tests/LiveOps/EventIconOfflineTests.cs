using Tessaro.Content.Home;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Popups;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.LiveOps;

/// <summary>The home icons of the events played against the server, tapped without a connection.</summary>
public sealed class EventIconOfflineTests
{
    // A board waiting for a claim opened offline could never load its rows, and it offers no way out but the claim.
    [Theory]
    [InlineData(LiveEvent.ArchitectureCup)]
    [InlineData(LiveEvent.EnergyWar)]
    [InlineData(LiveEvent.BoatRace)]
    public void Offline_the_icon_of_a_server_event_says_so_and_opens_no_board(LiveEvent kind)
    {
        using var screens = new EventScreens();
        EventViews.Register();
        screens.Game.World.Services.Register<IHttpService>(new OfflineHttp());
        var status = LiveEvents.Of(kind).Event!;
        status.StartEvent(status.originalID, EventScreens.Now.AddDays(3));
        status.state = S.Claimable;
        var icon = new SceneObject("Icon").AddComponent(HomeEventColumns.For(kind));
        icon.liveEvent = kind;
        icon.SetStatus(status);

        icon.OnIconClick();
        screens.Step(30);

        Assert.True(NoInternetPopup.Instance!.isShowed);
        Assert.All(PopupManager.Instance!.popupStacks, static popup => Assert.IsType<NoInternetPopup>(popup));
    }

    sealed class OfflineHttp : IHttpService
    {
        public bool IsReachable => false;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Task.FromResult(HttpResult.Failed("off"));

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Task.FromResult(HttpResult.Failed("off"));
    }
}
