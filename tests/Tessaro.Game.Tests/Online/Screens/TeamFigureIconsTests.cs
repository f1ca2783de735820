using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>A team's rank and score wear the same icons on every team screen, and never each other's.</summary>
public sealed class TeamFigureIconsTests
{
    // The team card shows each figure on a pill with its icon inside.
    static string? CardIcon(Label value) => value.Owner.Parent!.Find("Icon")!.GetComponent<Image>()!.Sprite;

    [Fact]
    public void My_team_shows_its_rank_under_the_cards_rank_icon_not_the_score_trophy()
    {
        using var screens = new EventScreens();
        var card = PopupManager.CreateNewInstance<TeamMemberPopup>(PopupID.TeamMemberPopup)!;
        var team = PopupManager.CreateNewInstance<TeamPopup>(PopupID.TeamPopup)!.myTeam!;
        var rankIcon = team.rankTxt!.Owner.Parent!.Find("RankIcon")!.GetComponent<Image>()!.Sprite;

        Assert.Equal(CardIcon(card.rankTxt!), rankIcon);
        Assert.NotEqual(CardIcon(card.scoreTxt!), rankIcon);
    }
}
