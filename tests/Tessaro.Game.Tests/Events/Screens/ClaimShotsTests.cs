using Tessaro.Content.Events;
using Tessaro.Content.Popups.Info;
using Tessaro.Events;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The claim pictures, taken after other pictures as a full run of the pictures takes them.</summary>
public sealed class ClaimShotsTests
{
    [Fact]
    public void The_banks_claim_is_paid_when_an_earlier_popup_picture_met_the_store_first()
    {
        using var screens = new EventScreens();
        var world = screens.Game.World;
        PopupShots.Register(world, static _ => null);
        EventShots.Register(world);
        world.Scenes.Load(PopupShots.Prefix + "shop");
        screens.Step(10);
        var coins = PlayerStatus.Instance.Coin;

        world.Scenes.Load(EventShots.Prefix + "piggy-bank-claim");
        screens.Step(10);
        screens.Buy();

        Assert.Equal((coins + 4000, 0), (PlayerStatus.Instance.Coin, PiggyBankStatus.Instance.CoinNum));
    }
}
