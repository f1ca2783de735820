/*
 * Loads the event claim pictures by their registered scene names after other state has been left
 * behind, and checks that a claim still works there. One test meets the store in a popup picture
 * first and then buys the piggy bank; the other leaves a scene loader whose last scene is the
 * home. Pictures are registered on the world before their scenes are loaded.
 */
using Tessaro.Content.Events;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Home;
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
        // Read only after the shop picture has loaded, so coins that scene may leave the player
        // with are already in the base of the sum.
        var coins = PlayerStatus.Instance.Coin;

        world.Scenes.Load(EventShots.Prefix + "piggy-bank-claim");
        screens.Step(10);
        screens.Buy();

        Assert.Equal((coins + 4000, 0), (PlayerStatus.Instance.Coin, PiggyBankStatus.Instance.CoinNum));
    }

    [Fact]
    public void A_race_claimed_in_its_picture_stays_on_its_screen_though_the_loader_last_loaded_the_home()
    {
        using var screens = new EventScreens();
        var world = screens.Game.World;
        EventShots.Register(world);
        var loader = new SceneObject("SceneLoader").AddComponent(new SceneLoader { Enabled = false });
        loader.Owner.KeepAcrossScenes();
        loader.curScene = SceneName.MenuScene;

        world.Scenes.Load(EventShots.Prefix + "car-race-claimed");
        screens.Step(30);
        Assert.True(
            BoatRacePopup.Instance is { Owner.ActiveInHierarchy: true },
            "the race closed for the home's chest"
        );

        // Leaving for an empty scene shows that the kept loader still names the home afterwards.
        world.Scenes.Register("After", static _ => { });
        world.Scenes.Load("After");
        screens.Step(2);
        Assert.Equal(SceneName.MenuScene, loader.curScene);
    }
}
