/*
 * Checks what the team button of MoreLivePopup does with lives sent by team mates. LivesLeft and
 * Senders prepare the player's lives and the waiting gifts; the second argument of Show then
 * decides the outcome, as true makes the button take lives directly and false makes it open the
 * list of senders.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Popups.Level;

public sealed class FreeLivesTests
{
    // Lives are lost one at a time, each adding its own wait, as in play.
    static LifeObj LivesLeft(int left)
    {
        var lives = PlayerStatus.Instance.Lives;
        // The loop only counts down, so a player already at or below the wanted number keeps what
        // they have.
        lives.ClearInfiniteTime();
        while (lives.Number > left)
            lives.Number -= 1;
        return lives;
    }

    static List<LifeSender> Senders(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new LifeSender { id = "t" + i, name = "Mate " + i })];

    /// <summary>
    /// With 7 waiting and no lives, 5 are taken and 2 stay in ReceivedNum; with 2 waiting, both are
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    public void Without_a_life_the_team_button_takes_the_waiting_lives_up_to_five(int waiting, int taken)
    {
        using var game = ServiceWorld.WithPopups();
        game.Step(2);
        var lives = LivesLeft(0);
        lives.UpdateLifeList(Senders(waiting));
        var popup = MoreLivePopup.Instance!;
        popup.Show(lives, true);
        game.Step(30);

        popup.freeLiveButton!.Click();
        game.Step(30);

        Assert.Equal(taken, lives.Number);
        Assert.Equal(waiting - taken, lives.ReceivedNum);
        Assert.True(popup.DoneHidden);
    }

    [Fact]
    public void From_the_home_the_team_button_lists_the_senders()
    {
        using var game = ServiceWorld.WithPopups();
        game.Step(2);
        var lives = LivesLeft(3);
        lives.UpdateLifeList(Senders(2));
        MoreLivePopup.Instance!.Show(lives, false);
        game.Step(30);

        MoreLivePopup.Instance.freeLiveButton!.Click();
        game.Step(60);

        var gifts = FreeLifePopup.Instance!;
        Assert.True(gifts.Owner.ActiveInHierarchy);
        Assert.Equal("2", gifts.receivedNumTxt.Text);
        Assert.False(gifts.noLiveTxt!.ActiveSelf);
        Assert.Equal(2, gifts.freeLivesDatas.Length);
        // Opening the list takes nothing yet.
        Assert.Equal(3, lives.Number);
    }
}
