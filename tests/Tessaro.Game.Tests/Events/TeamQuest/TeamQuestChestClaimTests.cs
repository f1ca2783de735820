using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamQuest;

/// <summary>A Team Quest chest claimed away from the home shows what it pays: on the prize screen, or a card per prize.</summary>
public sealed class TeamQuestChestClaimTests
{
    /// <summary>The player's team in a running quest with <paramref name="wheels"/> won, its board open.</summary>
    static TeamQuestLeaderboardPopup Board(int wheels)
    {
        PlayerStatus.Instance.id = "me";
        ClanStatus.Instance.clanJoined = true;
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventScreens.Now.AddDays(3));
        quest.state = S.Joined;
        quest.teamWheelNum = wheels;
        quest.CheckPrize();
        quest.lastTeamWheel = wheels;
        var popup = TeamQuestLeaderboardPopup.Instance!;
        popup.ShowPopup(quest);
        return popup;
    }

    [Fact]
    public void A_chest_claimed_over_a_level_shows_a_card_for_each_prize_it_pays()
    {
        using var screens = new EventScreens();
        PrizeData[] paid = [new(PrizeID.Coin, 150), new(PrizeID.HammerBooster, 1)];
        DataSetter.Instance.dataSet.teamQuestData = [new MilestoneDataSet { milestone = 150, prizeData = paid }];
        var popup = Board(186);
        var chest = popup.teamPrizes[0];
        Assert.Equal(PrizeState.Unclaim, chest.data!.prizeState);

        chest.OnClaimPrize();
        screens.StepSeconds(0.5);

        var cards = popup.Owner.GetComponentsInChildren<ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);
        Assert.Equal(paid.Select(static p => p.GetPrizeNumber()), cards.Select(static c => c.numberTxt!.Text));
    }

    // Where the prize screen stands the chest opens there: its cards over the board were too small and brief to read,
    // the coins' amount hidden under the hammer's card.
    [Fact]
    public void A_chest_claimed_over_a_level_opens_in_its_look_on_the_prize_screen_paid_once()
    {
        using var screens = new EventScreens();
        var spawners = Content.Ui.Spawners.SpawnerLayer.Create();
        PrizeData[] chestPrizes = [new(PrizeID.Coin, 150), new(PrizeID.HammerBooster, 1)];
        DataSetter.Instance.dataSet.teamQuestData = [new MilestoneDataSet { milestone = 150, prizeData = chestPrizes }];
        var popup = Board(186);
        var coins = PlayerStatus.Instance.Coin;

        popup.teamPrizes[0].OnClaimPrize();
        var paid = PlayerStatus.Instance.Coin;
        Assert.Equal(coins + 150, paid);
        var screen = spawners.Owner.GetComponentsInChildren<PrizeSpawner>().Single();
        // The first chest opens in the brown look, the first of the three.
        Assert.Same(screen.GetChest(0), screen.GetCurrentActiveChest());
        Assert.Equal(
            chestPrizes.Select(static p => p.itemID),
            screen.spawnedObjects.Select(static o => o.GetComponent<SpawnPrize>()!.prizeData.itemID)
        );
        Assert.True(popup.isShowed);

        screens.StepSeconds(1.5);
        screen.OnContinueClick();
        screens.StepSeconds(2.5);
        screen.OnContinueClick();
        screens.StepSeconds(4);
        Assert.Null(screen.GetCurrentActiveChest());
        Assert.Equal(paid, PlayerStatus.Instance.Coin);
    }

    // The middle chest's cards spread over the last chest, which was drawn over them and hid the coins' amount.
    [Fact]
    public void The_cards_of_a_chest_are_drawn_over_the_chests_beside_it()
    {
        using var screens = new EventScreens();
        var popup = Board(520);
        screens.Step(3);

        popup.teamPrizes[1].OnClaimPrize();
        screens.StepSeconds(0.6);

        var cards = popup.Owner.GetComponentsInChildren<ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);
        Assert.Equal(3, cards.Count());
        Assert.All(cards, card => Assert.Empty(Home.Spawners.CardCover.Over(screens.Game.World, card)));
    }
}
