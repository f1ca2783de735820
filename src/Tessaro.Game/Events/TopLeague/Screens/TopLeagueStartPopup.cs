/*
 * Fills and shows the league offer, then hands the button's click to TopLeagueStatus.JoinEvent,
 * whose answer decides between an error text and the start of a level.
 */
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>The invitation to the Diduv Irover for a player who has won every level.</summary>
public sealed class TopLeagueStartPopup : InstantiateSingletonPopup<TopLeagueStartPopup>
{
    public const string JoinFailed = "Please check internet connection!";
    public const string Joined = "Join success!";
    const float HomeReturnDelay = 0.1f;

    public Button? btnJoin;
    public Label? remainTimeTxt;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnJoin is not null)
            btnJoin.Clicked += OnJoinClick;
    }

    public void ShowPopup()
    {
        var league = TopLeagueStatus.Instance;
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = ClockUtil.SecondToString(league.RemainSeconds);
        Show(true, null, null);
        league.UnlockShowed = true;
    }

    public void OnJoinClick() =>
        TopLeagueStatus.Instance.JoinEvent(ok =>
        {
            // A refused join leaves the popup open, so the player can press the button again.
            if (!ok)
            {
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
                return;
            }
            TextPopup.Show(Joined, TextPopup.DefaultSize);
            HomeManager.Instance?.StartLevel();
            // Closes through the overload with arguments, not HidePopup, so the home animation
            // does not play while the level starts.
            Hide(null, true);
        });

    public void HidePopup()
    {
        Hide(null, true);
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    /// <summary>
    /// Closing without arguments takes the same path as HidePopup and so brings the home screen
    /// back.
    /// </summary>
    public override void Hide() => HidePopup();
}
