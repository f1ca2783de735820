/*
 * Tests three small team screens: the join button of the team card, the text counting received
 * lives, and the badge picker. The card is judged by its last toast, which tells a join stopped by
 * a check from one that was sent and failed. The other two are read directly from their label,
 * ticks and callback.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>A team's card refuses a join it can already tell will fail, and sends one it cannot judge.</summary>
public sealed class TeamCardTests
{
    /// <summary>
    /// The player has level 10. Required level 12 is refused although 30 places are free, 50 of 50
    /// members is full at any level, and the third row meets both conditions.
    /// </summary>
    [Theory]
    [InlineData(12, 20, 50, TeamMemberPopup.NotEligible)]
    [InlineData(0, 50, 50, TeamMemberPopup.ClanFull)]
    [InlineData(0, 20, 50, TeamMemberPopup.JoinFailed)]
    public void Joining_checks_level_and_room_before_sending(int required, int members, int size, string toast)
    {
        using var game = ServiceWorld.WithPopups();
        PlayerStatus.Instance.level = 10;
        var card = TeamMemberPopup.Instance!;
        card.Show(7, true);
        // Set after Show, since without a server the card has no reply to take the team's figures
        // from.
        card.clanDataRes = new ClanItemDataRes
        {
            cId = 7,
            lv = required,
            c = members,
            s = size,
        };
        card.OnJoinButtonClick();
        // With no server a request that is sent fails at once, which is how the last case shows it went out.
        Assert.Equal(toast, Tessaro.Services.Toasts.Shown[^1]);
    }

    /// <summary>
    /// Zero takes the plural like two, so the singular must depend on exactly one and not on fewer
    /// than two.
    /// </summary>
    [Theory]
    [InlineData(0, " lives from your teammate!")]
    [InlineData(1, " live from your teammate!")]
    [InlineData(2, " lives from your teammate!")]
    public void The_received_lives_text_counts_in_the_singular_only_for_one(int count, string ending)
    {
        using var game = new ServiceWorld();
        var lives = PlayerStatus.Instance.Lives;
        // The senders get different ids, s0 and s1, so they count as two lives from two players.
        for (var i = 0; i < count; i++)
            lives.AddReceivedLive(new LifeSender { id = "s" + i });
        var panel = new Tessaro.Engine.Scenes.SceneObject("Lives").AddComponent(
            new FreeLives
            {
                receivedLivesNumTxt = new Tessaro.Engine.Scenes.SceneObject("Text").AddComponent(
                    new Tessaro.Engine.Ui.Label()
                ),
            }
        );
        panel.UpdateLiveNumTxt();
        Assert.Equal("You got " + count + ending, panel.receivedLivesNumTxt!.Text);
    }

    [Fact]
    public void The_badge_picker_marks_the_current_badge_and_hands_back_the_chosen_one()
    {
        using var game = ServiceWorld.WithPopups();
        new Tessaro.Engine.Scenes.SceneObject("Sprites").AddComponent(
            new Tessaro.Home.MenuSpriteManager
            {
                spriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"badge_{i}")],
            }
        );
        (int, string)? chosen = null;
        var picker = ClanIconPopup.Instance!;
        picker.Show(2, (index, sprite) => chosen = (index, sprite));
        Assert.Equal([2], picker.iconItems.Where(c => c.tickIcon!.ActiveSelf).Select(c => c.Index));
        // Tapping badge 5 must also clear the tick on 2, the badge passed to Show.
        picker.iconItems[5].OnPointerClick();
        Assert.Equal([5], picker.iconItems.Where(c => c.tickIcon!.ActiveSelf).Select(c => c.Index));
        picker.OnConfirm();
        Assert.Equal((5, "badge_5"), chosen);
        // The callback is let go after confirming, so a later confirm cannot reach this caller
        // again.
        Assert.Null(picker.onConfirm);
    }
}
